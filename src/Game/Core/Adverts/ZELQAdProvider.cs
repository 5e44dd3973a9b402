namespace Vyr;

/// <summary>Keeps one rewarded video loading, shows it on request, and sends its result filtered by the reason.</summary>
public sealed class ZELQAdProvider
{
    private const string REWARD_CODE_ID = "16";
    private const string APP_ID = "10";

    private static readonly Wait loaderInterval = Wait.Seconds(5);
    private static readonly Wait reloadDelay = Wait.Seconds(1);

    private ZelqAdReward? zelqAdReward;
    private string? reason;
    private Routine? coCheckRewardAd;

    public void Init() => ZelqContext.GetInstance().Bridge.Init(APP_ID, new ZelqAdInitListener());

    public void CheckRewardAdLoaded()
    {
        if (zelqAdReward is not null)
            return;
        CoHelper.StopCo(coCheckRewardAd);
        coCheckRewardAd = CoHelper.StartCo(IE_CheckRewardAdLoaded());
    }

    /// <summary>True when a video will play and a result will follow; otherwise the player is told that none is ready.</summary>
    public bool ShowRewardAd(string showReason)
    {
        if (zelqAdReward?.isReady() != true)
        {
            var term = Http.IsReachable ? "common.ad.is.not.ready.server.not.reachable" : "common.ad.is.not.ready.no.network";
            UIHelper.ShowAlert(Localization.Get(term), CheckRewardAdLoaded);
            return false;
        }
        reason = showReason;
        zelqAdReward.show();
        zelqAdReward = null;
        return true;
    }

    /// <summary>Shows the video without a reason, and keeps it.</summary>
    public void ShowRewardVideo()
    {
        if (zelqAdReward is null)
            Log.Error("请先初始化");
        else
            zelqAdReward.show();
    }

    private Steps IE_CheckRewardAdLoaded()
    {
        while (zelqAdReward is null)
        {
            LoadRewardAd();
            yield return loaderInterval;
        }
        coCheckRewardAd = null;
    }

    private void LoadRewardAd() => zelqAdReward ??= new ZelqAdReward(REWARD_CODE_ID, new RewardAdListener(this));

    private void NotifyVideoClosed() => Messages.Send(MessageNames.VIDEO_CLOSED, filter: reason);

    private void NotifyVideoComplete()
    {
        Log.Info("Before Notify Complete");
        Messages.Send(MessageNames.VIDEO_COMPLETE, filter: reason);
        Log.Info("After Notify Complete");
    }

    /// <summary>A video that is still held was never shown: nobody waits for it, so it is only dropped.</summary>
    private void NotifyVideoFailed(RewardAdListener listener)
    {
        if (zelqAdReward?.listenerEx == listener)
            zelqAdReward = null;
        else
            Messages.Send(MessageNames.VIDEO_FAILED, filter: reason);
    }

    /// <summary>Hears one video, on whatever thread the bridge calls from.</summary>
    private sealed class RewardAdListener(ZELQAdProvider provider) : IZelqRewardVideoAdListenerEx
    {
        public void onVideoAdLoaded() => Log.Info("rewardVideoAd Loaded");

        public void onVideoAdShow() => Log.Info("rewardVideoAd Shown");

        public void onVideoAdFailed(string message) => Report("Failed", () => provider.NotifyVideoFailed(this));

        public void onVideoAdClicked() => Log.Info("rewardVideoAd Clicked");

        public void onVideoAdClosed() => Report("Closed", provider.NotifyVideoClosed);

        public void onVideoAdComplete() => Report("Completed", provider.NotifyVideoComplete);

        private void Report(string result, Action notify)
        {
            Log.Info($"rewardVideoAd {result}");
            CoHelper.NextFrame(() =>
            {
                notify();
                CoHelper.WaitAndDo(reloadDelay, provider.CheckRewardAdLoaded);
            });
        }
    }

    private sealed class ZelqAdInitListener : IZelqAdInitListener
    {
        public void onSucceed() => Log.Info("zelq ad sdk init success !");

        public void onFailed(string msg) => Log.Error($"Init Zelq failed, msg = {msg}");
    }
}
