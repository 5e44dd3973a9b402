namespace Vyr;

/// <summary>Offers a dead hero a second life for watching a video. The fight state acts on the video's result.</summary>
public sealed class UiWatchAdRebornDialog : UiBaseMenu
{
    /// <summary>A back press this soon after the death was meant for the fight, not as an answer to the offer.</summary>
    private const float BackDelaySeconds = 1;

    private string reason = "";
    private float shownAt;

    public void BIND_OnClickVideo() => App.AdProvider.ShowRewardAd(reason);

    public void BIND_OnClickCancel()
    {
        Hide(true);
        App.Game.fightState.EndMission();
    }

    /// <summary>
    /// Back gives up, as the cancel button does. It must never reach the HUD, whose pause menu would resume the fight without a hero.
    /// </summary>
    public override bool OnInputEvent(InputEvent inputEvent)
    {
        bool isBack = inputEvent.type is InputEventType.Cancel or InputEventType.JoyStickB;
        if (isBack && Time.UnscaledNow - shownAt >= BackDelaySeconds)
            BIND_OnClickCancel();
        return isBack || inputEvent.type == InputEventType.Sumbit;
    }

    protected override void OnMenuActive(object userData) => (reason, shownAt) = (((MenuParams)userData).reason, Time.UnscaledNow);

    /// <summary>What the dialog is shown with.</summary>
    public sealed class MenuParams
    {
        public string reason = "";
    }
}
