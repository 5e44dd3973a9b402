namespace Vyr;

/// <summary>The way to the platform's advert service.</summary>
public sealed class ZelqContext
{
    private static ZelqContext instance = new();

    /// <summary>The desktop's own, unless another platform or a test puts its bridge here.</summary>
    public IAdBridge Bridge { get; set; } = new DesktopAdBridge();

    public static ZelqContext GetInstance() => instance;

    public void RunOnUIThread(Action runnable) => Bridge.RunOnUiThread(runnable);

    public Transform GetRootLayout() => Bridge.RootLayout;

    internal static void ResetStatics() => instance = new ZelqContext();
}

public static class ToastUtils
{
    public static void showToast(string text)
    {
        var bridge = ZelqContext.GetInstance().Bridge;
        bridge.RunOnUiThread(() => bridge.Toast(text));
    }
}

/// <summary>The base of the advert kinds that load ahead and are shown on request.</summary>
public abstract class ZelqShownAd(IAdvert advert)
{
    protected static IAdBridge Bridge => ZelqContext.GetInstance().Bridge;

    public bool isReady() => advert.IsReady;

    public void show() => Bridge.RunOnUiThread(() =>
    {
        if (advert.IsReady)
            advert.Show();
        else
            Log.Info("请先初始化广告");
    });
}
