namespace Vyr;

/// <summary>Offers a dead hero a second life for watching a video. The fight state acts on the video's result.</summary>
public sealed class UiWatchAdRebornDialog : UiBaseMenu
{
    private string reason = "";

    public void BIND_OnClickVideo() => App.AdProvider.ShowRewardAd(reason);

    public void BIND_OnClickCancel()
    {
        Hide(true);
        App.Game.fightState.EndMission();
    }

    /// <summary>
    /// Back answers nothing here: only the button gives the fight up, so a press meant to pause never loses it. Back and submit
    /// must still never reach the HUD, whose pause menu would resume the fight without a hero.
    /// </summary>
    public override bool OnInputEvent(InputEvent inputEvent) =>
        inputEvent.type is InputEventType.Cancel or InputEventType.JoyStickB or InputEventType.Sumbit;

    protected override void OnMenuActive(object userData) => reason = ((MenuParams)userData).reason;

    /// <summary>What the dialog is shown with.</summary>
    public sealed class MenuParams
    {
        public string reason = "";
    }
}
