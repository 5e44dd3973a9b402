/*
 * Requests full-screen, interstitial, native and splash adverts from the current bridge and
 * handles their callbacks. The first two create their advert in the argument to the base
 * constructor, so loading is requested on construction and show() comes later. Native and splash
 * adverts have no show step: one attaches its view when it arrives, the other hands the bridge a
 * container to fill. Callbacks log, some raise a toast, and changes to the scene are posted to the
 * UI thread.
 */
namespace Vyr;

/// <summary>A full-screen video that earns nothing.</summary>
public sealed class ZelqAdFullScreen(string posId)
    : ZelqShownAd(Bridge.CreateFullScreenVideo(posId, new ZelqFullScreenVideoAdListener()))
{
    /// <summary>
    /// On the desktop the failure arrives while the base constructor's argument is still being
    /// evaluated, so a listener must not need the finished advert.
    /// </summary>
    private sealed class ZelqFullScreenVideoAdListener : IZelqFullScreenVideoAdListener
    {
        public void onVideoAdLoaded()
        {
            Log.Info("-onVideoAdLoaded-");
            ToastUtils.showToast("full screen loaded");
        }

        public void onVideoAdShow() => Log.Info("-onVideoAdShow-");

        public void onVideoAdFailed(string message) => Log.Info("-onVideoAdFailed-");

        public void onAdVideoBarClick() => Log.Info("-onVideoAdClicked-");

        public void onVideoAdClosed() => Log.Info("-onVideoAdClosed-");

        public void onVideoAdComplete(bool skip) => Log.Info($"-onVideoAdComplete- skip = {skip}");
    }
}

/// <summary>An advert between two screens.</summary>
public sealed class ZelqAdInterstitial(string posId)
    : ZelqShownAd(Bridge.CreateInterstitial(posId, new ZelqInterstitialAdListener()))
{
    private sealed class ZelqInterstitialAdListener : IZelqInterstitialAdListener
    {
        public void onInterstitialLoaded()
        {
            Log.Info("interstitial load");
            ToastUtils.showToast("interstitial load");
        }

        public void onInterstitialClosed() => Log.Info("interstitial dismissed");

        public void onInterstitialLoadFailed(string message)
        {
            Log.Info($"interstitial onInterstitialLoadFailed{message}");
            ToastUtils.showToast(message);
        }

        public void onInterstitialClicked() => Log.Info("interstitial clicked");
    }
}

/// <summary>An advert view that stays attached to the root view until it is closed.</summary>
public sealed class ZelqAdNative
{
    private const int Width = 300;
    private const int FitHeight = -2;

    /// <summary>
    /// The listener keeps the context of this moment, so its later posts go through the same one
    /// even if ResetStatics replaces the instance. The view is held by the listener, not by this
    /// object.
    /// </summary>
    public ZelqAdNative(string posId) =>
        ZelqContext.GetInstance().Bridge.LoadNative(posId, Width, FitHeight, new ZelqNativeAdListener(ZelqContext.GetInstance()));

    private sealed class ZelqNativeAdListener(ZelqContext context) : IZelqNativeAdListener
    {
        /// <summary>
        /// Set on loading and needed again on closing; while it is null, the posted actions do
        /// nothing.
        /// </summary>
        private SceneObject? nativeAdView;

        public void onNativeAdLoaded(SceneObject? view)
        {
            Log.Info("-onNativeAdLoaded-");
            nativeAdView = view;
            context.RunOnUIThread(() => nativeAdView?.Transform.SetParent(context.GetRootLayout()));
        }

        public void onNativeAdError(string message) => Log.Info($"-onNativeAdError-{message}");

        public void onNativeAdExposure() => Log.Info("-onNativeAdExposure-");

        public void onNativeAdClicked() => Log.Info("-onNativeAdClicked-");

        public void onNativeAdClosed()
        {
            Log.Info("-onNativeAdClosed-");
            context.RunOnUIThread(() => nativeAdView?.Destroy());
        }
    }
}

/// <summary>A start-up advert in a container of its own. Made on the UI thread.</summary>
public sealed class ZelqAdSplash
{
    public ZelqAdSplash(string posId)
    {
        var context = ZelqContext.GetInstance();
        var container = new SceneObject("SplashContainer", context.GetRootLayout());
        // The container has to exist before the request, since a bridge may report failure inside
        // LoadSplash, as the desktop's does, and the listener then removes it.
        context.Bridge.LoadSplash(container, posId, new ZelqSplashAdListener(container));
    }

    private sealed class ZelqSplashAdListener(SceneObject splashContainer) : IZelqSplashAdListener
    {
        public void onSplashExposure()
        {
            Log.Info("splash show");
            ToastUtils.showToast("splash show");
        }

        public void onSplashDismissed()
        {
            Log.Info("splash clo loaded");
            RemoveContainer();
        }

        public void onSplashLoadFailed(string message)
        {
            RemoveContainer();
            Log.Info($"splash onSplashLoadFailed{message}");
        }

        /// <summary>
        /// A click takes the container down without waiting for a dismissal.
        /// </summary>
        public void onSplashClicked() => RemoveContainer();

        /// <summary>
        /// The callback may be on another thread, so the container is destroyed by a posted action
        /// and is still there when this returns.
        /// </summary>
        private void RemoveContainer() => ZelqContext.GetInstance().RunOnUIThread(splashContainer.Destroy);
    }
}
