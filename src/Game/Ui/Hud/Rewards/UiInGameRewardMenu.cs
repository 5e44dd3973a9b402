namespace Vyr;

/// <summary>Lets the player choose one of several items. The choice cannot be dismissed.</summary>
public sealed class UiInGameRewardMenu : UiSupplyMenu
{
    private const int FocusDelayInFrames = 5;

    [Authored] private UiInGameRewardItem[] items = [];

    /// <summary>How long the airplane flies over before the choice lands.</summary>
    private readonly Wait waitTime = Wait.Seconds(2.5f);
    private int rewardIndex;
    private MenuParams? menuParams;

    public void BIND_OnClickItem(int index)
    {
        if (IsFlyingIn || menuParams?.rewards.ElementAtOrDefault(index) is null)
        {
            return;
        }

        rewardIndex = index;
        ShowAirplane(true);
        StartRoutine(CoHelper.IE_WaitAndDo(waitTime, RewardItem));
    }

    public override bool OnInputEvent(InputEvent inputEvent) => inputEvent.type is InputEventType.Cancel or InputEventType.Sumbit;

    public override void OnHide()
    {
        base.OnHide();
        App.Game.Stage.World.NotifyStateMachineEvent(GameLevelEvent.INGAME_REWARD_CHOOSED + menuParams?.suffixName);
    }

    protected override void OnMenuActive(object userData)
    {
        base.OnMenuActive(userData);
        menuParams = (MenuParams)userData;
        ShowItems(items, menuParams.rewards);
        SceneObject? first = items.FirstOrDefault(item => item.SceneObject.ActiveSelf)?.SceneObject;
        CoHelper.NextFrames(() => UIManager.Focus(first), FocusDelayInFrames);
    }

    // Not before the menu is gone: a show that begins during a hide is lost.
    protected override void OnOutEnd()
    {
        if (IsFlyingIn && IsFightOn)
        {
            CoHelper.NextFrames(LevelContext.ProcessNextRewards, 2);
        }
    }

    private void RewardItem()
    {
        if (menuParams?.rewards.ElementAtOrDefault(rewardIndex) is { } reward)
            Drop(reward);
        Hide(false);
    }

    /// <summary>What the menu is shown with.</summary>
    public sealed class MenuParams
    {
        public StageItem?[] rewards = [];

        /// <summary>Follows the name of the event that tells the level's script of the choice.</summary>
        public string suffixName = "";
    }
}
