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
        Hide(false);
        if (quest.CanUnlockNextLevel())
        {
            UIManager.ShowUiElementWithoutCooldown(
                "UnlockLevelMenu", true, null, element => element.Require<UiUnlockLevelMenu>().Init(quest));
        }
        else
        {
            App.Game.PreFight(App.Game.fightState.Mode);
        }
    }
}
