namespace Vyr;

/// <summary>Listens, for a screen, to how the rewarded videos shown for one reason end. The reward is due on closing.</summary>
internal sealed class VideoResults(string reason, Action closed, Action? failed = null)
{
    private const float NoticeSeconds = 3;

    public static void ShowSkippedNotice() => UIHelper.ShowToasterMessage(
        Localization.Get("common.skipping.video.will.not.get.reward"), App.Game.AssetDb.adSkippedIcon, NoticeSeconds);

    public void Listen() => ForEachResult(Messages.Listen);

    public void Unlisten() => ForEachResult(Messages.Unlisten);

    private void ForEachResult(Action<string, Action<Message>, string?> apply)
    {
        apply(MessageNames.VIDEO_COMPLETE, HandleVideoComplete, reason);
        apply(MessageNames.VIDEO_CLOSED, HandleVideoClosed, reason);
        apply(MessageNames.VIDEO_FAILED, HandleVideoFailed, reason);
    }

    private void HandleVideoComplete(Message message) => Log.Info("VIDEO COMPLETED");

    private void HandleVideoClosed(Message message)
    {
        Log.Info("VIDEO CLOSED");
        closed();
    }

    private void HandleVideoFailed(Message message)
    {
        Log.Info("VIDEO FAILED");
        failed?.Invoke();
    }
}
