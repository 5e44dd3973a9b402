namespace Vyr;

/// <summary>The screen after a mission that was lost.</summary>
public sealed class UiFailRewardMenu : UiDoublingRewardMenu
{
    [Authored] private UiRewardMoney money = null!;
    [Authored] private Label uiTips = null!;

    private Quest quest = null!;

    protected override UiRewardMoney Money => money;

    public void Init(Inventory inventory, Quest lostQuest)
    {
        quest = lostQuest;
        money.Init(inventory);
        uiTips.Text = TipsManager.GetRandomMessage();
    }

    public void BIND_OnClickedNext()
    {
        // A second press while the hub comes up under the screen would ask for the hub again.
        if (App.Game.IsChangingState)
            return;
        if (quest.CanUnlockNextLevel())
        {
            Hide(false);
            UIManager.ShowUiElementWithoutCooldown(
                "UnlockLevelMenu", true, null, element => element.Require<UiUnlockLevelMenu>().Init(quest));
        }
        else
        {
            // Out of reach, it stays over the fight until the hub is up under it: the fight must not stand bare meanwhile.
            SetInteractive(false);
            App.Game.PreFight(App.Game.fightState.Mode, () => Hide(false));
        }
    }
}
