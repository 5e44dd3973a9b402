namespace Vyr;

/// <summary>
/// Listens, for a screen, to how the rewarded videos shown for one reason end. The reward is due on closing. A screen
/// that stops caring (<paramref name="heeds"/> false) neither logs nor acts; one without a failure handler ignores failures.
/// </summary>
internal sealed class VideoResults(string reason, VideoLog log, Action closed, Action? failed = null, Func<bool>? heeds = null)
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
        if (failed is not null || log.Failed is not null)
            apply(MessageNames.VIDEO_FAILED, HandleVideoFailed, reason);
    }

    private void HandleVideoComplete(Message message) => Handle(log.Completed, null);

    private void HandleVideoClosed(Message message) => Handle(log.Closed, closed);

    private void HandleVideoFailed(Message message) => Handle(log.Failed, failed);

    private void Handle(string? line, Action? then)
    {
        if (heeds?.Invoke() == false)
            return;
        if (line is not null)
            Log.Info(line);
        then?.Invoke();
    }
}

/// <summary>The lines that a screen writes to the log as each result of its video arrives; null writes none.</summary>
internal sealed record VideoLog(string? Completed, string? Closed, string? Failed = null)
{
    /// <summary>The wording of the fight's own screens: the HUD's revival and the doubling of a mission's money.</summary>
    public static readonly VideoLog Loud = new("VIDEO COMPLETED", "VIDEO CLOSED", "VIDEO FAILED");

    public static readonly VideoLog LoudWithoutFailure = Loud with { Failed = null };

    public static readonly VideoLog AdvertBox = new("Video Completed", "Video Closed");

    public static readonly VideoLog FreeCoins = new("Video Complete", "Video Closed");
}
