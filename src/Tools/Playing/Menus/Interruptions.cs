namespace Vyr.Tools.Playing;

/// <summary>
/// Answers whatever comes up by itself: dialogue, rewards, cut scenes and offers of adverts, which it declines.
/// </summary>
internal sealed class Interruptions(HeadlessHost host, Pointer pointer)
{
    /// <summary>Whether a menu has taken over from the fight's controls.</summary>
    public static bool HoldsTheFight => Pointer.TopMenu
        is UiDialogueMenu { IsWaiting: true } or UiSupplyMenu or UiWatchAdRebornDialog or UiMessageDialog or UiPauseMenu;

    /// <summary>Takes at least a frame.</summary>
    public void Answer()
    {
        if (!TryAnswer())
            host.Step(5);
    }

    private bool TryAnswer() => pointer.TryClick(nameof(CutSceneManager.BIND_OnClickSkip)) || Pointer.TopMenu switch
    {
        UiDialogueMenu =>
            pointer.TryClick(nameof(UiDialogueMenu.BIND_OnClickYes)) || pointer.TryClick(nameof(UiDialogueMenu.BIND_OnClick)),
        UiInGameRewardMenu menu => pointer.TryClick(menu.GetInChildren<UiInGameRewardItem>()),
        UiWatchAdRebornDialog => pointer.TryClick(nameof(UiWatchAdRebornDialog.BIND_OnClickCancel)),
        UiRewardMenu or UiFailRewardMenu or UiHellRewardMenu or UiUnlockLevelMenu =>
            pointer.TryClick(nameof(UiRewardMenu.BIND_OnClickedNext)),
        UiAdBoxRewardMenu or UiPauseMenu or UiCreditsMenu => GoBack(),
        UiMessageDialog => pointer.TryClick(nameof(UiMessageDialog.BIND_OnClickButton)),
        _ => false,
    };

    private bool GoBack()
    {
        host.Press(Key.Escape);
        host.StepSeconds(0.5f);
        return true;
    }
}
