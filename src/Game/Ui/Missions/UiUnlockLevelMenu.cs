namespace Vyr;

/// <summary>After repeated failure, offers to open a mission's successors for money.</summary>
public class UiUnlockLevelMenu : UiBaseMenu
{
    private const float ToasterSeconds = 2;

    [Authored] private SceneObject unlockExplanation = null!;
    [Authored] private SceneObject failUnlockExplanation = null!;
    [Authored] private SceneObject okButton = null!;
    [Authored] private SceneObject noButton = null!;
    [Authored] private SceneObject nextButton = null!;
    [Authored] private UiUnlockLevelMoney unlockLevelMoney = null!;
    [Authored] private Sprite? successMessageIcon;

    private Quest currentQuest = null!;
    private Dictionary<InventoryItemType, int> unlockCosts = [];

    public void Init(Quest quest)
    {
        (currentQuest, unlockCosts) = (quest, quest.unlockLevelCosts);
        unlockLevelMoney.Init(unlockCosts);
        InitUnlockLevelMenuContainer();
    }

    public void InitUnlockLevelMenuContainer() => ContainerToggle(true);

    public void InitFailUnlockLevelMenuContainer() => ContainerToggle(false);

    public void BIND_onClickedOk()
    {
        if (!App.Game.User.inventory.Deduct(unlockCosts))
        {
            InitFailUnlockLevelMenuContainer();
            return;
        }

        currentQuest.ActiveNextQuests();
        App.Game.SaveGame();
        BIND_OnClickedNext();
        UIHelper.ShowToasterMessage(Localization.Get("fight.unlocklevelmenu.success.msg"), successMessageIcon, ToasterSeconds);
    }

    public void BIND_OnClickedNext()
    {
        Hide(false);
        App.Game.PreFight(App.Game.fightState.Mode);
    }

    protected override void OnBack() => BIND_OnClickedNext();

    protected override void EachFrame()
    {
        // The end of a fight shuts the input queue, so the back keys are read here while it is shut.
        if (!App.Input.Enabled && UIManager.TopMenu == this && Element.isVisible && BackKeys.WerePressed)
            OnBack();
    }

    private void ContainerToggle(bool unlockView)
    {
        unlockExplanation.SetActive(unlockView);
        okButton.SetActive(unlockView);
        noButton.SetActive(unlockView);
        failUnlockExplanation.SetActive(!unlockView);
        nextButton.SetActive(!unlockView);
        // Never the button that pays: Enter may still be going from the menu before.
        UiFocus.Current = defaultFocusedObject = unlockView ? noButton : nextButton;
    }
}

/// <summary>The price of a level unlock, with an item for each currency in their order.</summary>
public class UiUnlockLevelMoney : Component
{
    public void Init(Dictionary<InventoryItemType, int> costs)
    {
        foreach (var (currency, item) in this.GetAllInChildren<UiTrophyItem>(includeInactive: true).Index())
        {
            item.SceneObject.SetActive(costs.TryGetValue((InventoryItemType)currency, out int count));
            item.Init(App.Game.IconRegistry.moneyIcons[(InventoryItemType)currency], count.ToString());
        }
    }
}
