namespace Vyr;

/// <summary>The first scene: shows two logos, and loads the boot scene behind the second.</summary>
public sealed class SplashScreen : Component
{
    private const float SettleSeconds = 0.2f;

    [Authored] private LogoConfig logo0 = new();
    [Authored] private LogoConfig logo1 = new();

    /// <summary>Fades out with the second logo, and so reveals the title.</summary>
    [Authored] private Graphic? backdrop;

    protected override void WhenCreated()
    {
        ZLogger.Log("SplashScreen");
        SceneObject.KeepAcrossLoads();
    }

    protected override void WhenStarted() => StartRoutine(Run());

    private Steps Run()
    {
        Analytics.Start(BuildSettings.Current.analyticsKey, BuildSettings.Current.analyticsChannel);
        yield return logo0.FadeIn();
        yield return Wait.Seconds(logo0.showTime);
        logo0.FadeOut();
        yield return logo1.FadeIn();
        yield return Wait.Seconds(SettleSeconds);

        ZLogger.Log("Load bootstrap:BEGIN");
        var loadStart = Time.UnscaledNow;
        yield return Scenes.LoadAsync(Launcher.BootScene);
        ZLogger.Log("Load bootstrap:END");
        yield return Wait.Seconds(logo1.showTime - (Time.UnscaledNow - loadStart));

        backdrop?.TweenAlpha(0, logo1.fadingOutTime);
        yield return logo1.FadeOut();
        SceneObject.Destroy();
    }

    /// <summary>A logo and its times, in seconds.</summary>
    public sealed class LogoConfig
    {
        public float showTime = 2;
        public float fadingInTime = 1;
        public float fadingOutTime = 1;
        public Image image = null!;

        public Tween FadeIn() => image.TweenAlpha(1, fadingInTime);

        public Tween FadeOut() => image.TweenAlpha(0, fadingOutTime);
    }
}
