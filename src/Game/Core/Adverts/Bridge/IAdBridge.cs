namespace Vyr;

/// <summary>What the game asks of a platform's advert service. Listeners may be called on any thread.</summary>
public interface IAdBridge
{
    /// <summary>The view that native and splash adverts are attached to.</summary>
    Transform RootLayout { get; }

    void Init(string appId, IZelqAdInitListener listener);

    /// <summary>The new video starts loading at once.</summary>
    IAdvert CreateRewardVideo(string posId, IZelqRewardVideoAdListenerEx listener);

    IAdvert CreateFullScreenVideo(string posId, IZelqFullScreenVideoAdListener listener);

    IAdvert CreateInterstitial(string posId, IZelqInterstitialAdListener listener);

    void LoadNative(string posId, int width, int height, IZelqNativeAdListener listener);

    void LoadSplash(SceneObject container, string posId, IZelqSplashAdListener listener);

    /// <summary>Returns at once; the action runs later.</summary>
    void RunOnUiThread(Action action);

    void Toast(string text);
}

/// <summary>An advert that loads in the background and is shown on request.</summary>
public interface IAdvert
{
    bool IsReady { get; }

    void Show();
}
