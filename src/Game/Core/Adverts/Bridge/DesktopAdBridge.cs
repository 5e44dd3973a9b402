/*
 * Answers advert requests locally, without a service behind it. Init succeeds and a rewarded video
 * reports itself loaded before the call returns; the other kinds report failure just as promptly.
 * Only a rewarded video can be shown: its Show hands over to Interlude, whose end brings the last
 * two callbacks.
 */
namespace Vyr;

/// <summary>The desktop has no adverts: a rewarded video is a short local interlude, and the other kinds never load.</summary>
public class DesktopAdBridge : IAdBridge
{
    private const string NotOffered = "This kind of advert is not offered on the desktop.";

    public Transform RootLayout => UIManager.GetUiContainer();

    public void Init(string appId, IZelqAdInitListener listener) => listener.onSucceed();

    public virtual IAdvert CreateRewardVideo(string posId, IZelqRewardVideoAdListenerEx listener)
    {
        listener.onVideoAdLoaded();
        return new InterludeVideo(listener);
    }

    public IAdvert CreateFullScreenVideo(string posId, IZelqFullScreenVideoAdListener listener) =>
        new NeverReady(listener.onVideoAdFailed);

    public IAdvert CreateInterstitial(string posId, IZelqInterstitialAdListener listener) =>
        new NeverReady(listener.onInterstitialLoadFailed);

    public void LoadNative(string posId, int width, int height, IZelqNativeAdListener listener) =>
        listener.onNativeAdError(NotOffered);

    public void LoadSplash(SceneObject container, string posId, IZelqSplashAdListener listener) =>
        listener.onSplashLoadFailed(NotOffered);

    public void RunOnUiThread(Action action) => MainThread.Post(action);

    public void Toast(string text) => Log.Info(text);

    private sealed class InterludeVideo(IZelqRewardVideoAdListenerEx listener) : IAdvert
    {
        public bool IsReady { get; private set; } = true;

        public void Show()
        {
            // Cleared first, so that a video plays once: ZelqShownAd.show then finds it not ready.
            IsReady = false;
            listener.onVideoAdShow();
            Interlude.Play(() =>
            {
                // Completion is reported before closing, so a listener already knows on closing
                // that the video ran to its end.
                listener.onVideoAdComplete();
                listener.onVideoAdClosed();
            });
        }
    }

    private sealed class NeverReady : IAdvert
    {
        /// <summary>
        /// Reports inside the constructor, before the creator has the advert in hand.
        /// </summary>
        public NeverReady(Action<string> reportFailure) => reportFailure(NotOffered);

        public bool IsReady => false;

        public void Show() => throw new InvalidOperationException(NotOffered);
    }
}
