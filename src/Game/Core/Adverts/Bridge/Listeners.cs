/*
 * Declares what an advert bridge reports back as an advert loads, shows and closes. An
 * implementation that touches the scene has to pass that work to RunOnUIThread.
 */
namespace Vyr;

// The callbacks of the advert service, one interface for each kind of advert.

public interface IZelqAdInitListener
{
    void onSucceed();
    void onFailed(string msg);
}

/// <summary>
/// The desktop bridge calls loaded on creation and, when the video is played, show, complete and
/// closed in that order.
/// </summary>
public interface IZelqRewardVideoAdListenerEx
{
    void onVideoAdLoaded();
    void onVideoAdShow();
    void onVideoAdFailed(string message);
    void onVideoAdClicked();
    void onVideoAdClosed();
    void onVideoAdComplete();
}

public interface IZelqFullScreenVideoAdListener
{
    void onVideoAdLoaded();
    void onVideoAdShow();
    void onVideoAdFailed(string message);
    void onAdVideoBarClick();
    void onVideoAdClosed();
    void onVideoAdComplete(bool skip);
}

public interface IZelqInterstitialAdListener
{
    void onInterstitialLoaded();
    void onInterstitialClosed();
    void onInterstitialLoadFailed(string message);
    void onInterstitialClicked();
}

public interface IZelqNativeAdListener
{
    /// <summary>
    /// The view may be null, so an implementation has to check it before attaching it.
    /// </summary>
    void onNativeAdLoaded(SceneObject? view);
    void onNativeAdError(string message);
    void onNativeAdExposure();
    void onNativeAdClicked();
    void onNativeAdClosed();
}

public interface IZelqSplashAdListener
{
    void onSplashExposure();
    void onSplashDismissed();
    void onSplashLoadFailed(string message);
    void onSplashClicked();
}
