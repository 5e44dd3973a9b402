/*
 * Gives each advert kind a handler that loads it and, where the advert waits to be shown, one that
 * shows it. Loading stores the new advert in its field in place of any earlier one, and the show
 * handler passes that field to Show.
 */
namespace Vyr;

#pragma warning disable CS8981 // The advert service's sample goes by this lower-case name.

/// <summary>Handlers for the buttons of a screen that demonstrates every advert kind.</summary>
public sealed class main : Component
{
    private ZelqAdInterstitial? interstitial;
    private ZelqAdReward? rewardVideo;
    private ZelqAdFullScreen? fullScreenVideo;

    public void InitSDK() => ZelqContext.GetInstance().Bridge.Init("3", new ZelqAdInitListener());

    /// <summary>
    /// ZelqAdSplash creates a scene object in its constructor, so the construction itself is posted
    /// to the UI thread.
    /// </summary>
    public void loadSplash() => ZelqContext.GetInstance().RunOnUIThread(() => _ = new ZelqAdSplash("15"));

    public void loadInitertitial() => interstitial = new ZelqAdInterstitial("13");

    public void showInitertitial() => Show(interstitial);

    public void loadNative() => _ = new ZelqAdNative("3");

    /// <summary>
    /// Without a listener the callbacks are only logged.
    /// </summary>
    public void loadRewardVideo() => rewardVideo = new ZelqAdReward("4", null);

    public void showRewardVideo() => Show(rewardVideo);

    public void loadFullScreenVideo() => fullScreenVideo = new ZelqAdFullScreen("8");

    public void showFullScreenVideo() => Show(fullScreenVideo);

    /// <summary>
    /// Null means that nothing was loaded yet; an advert that exists but is not ready is dealt with
    /// in show().
    /// </summary>
    private static void Show(ZelqShownAd? advert)
    {
        if (advert is null)
            ToastUtils.showToast("请先初始化");
        else
            advert.show();
    }

    private sealed class ZelqAdInitListener : IZelqAdInitListener
    {
        public void onSucceed()
        {
            Log.Info("zelq ad sdk init success !");
            ToastUtils.showToast("sdk init success");
        }

        public void onFailed(string msg)
        {
            Log.Info($"msg = {msg}");
            ToastUtils.showToast(msg);
        }
    }
}
