namespace Vyr;

/// <summary>The application root: the services that live for the whole run, and the way to the game root.</summary>
public sealed class App : Component
{
    public static readonly LangConfig[] langs =
    [
        new(name: "English (United States)", label: "English"),
        new(name: "Chinese (Simplified)", label: "中文"),
    ];

    private static Services services = new();

    [Authored] private Game _game = null!;

    /// <summary>There from the moment the boot scene is created.</summary>
    public static Game Game { get; private set; } = null!;

    public static Version Version { get; } = new($"{typeof(App).Assembly.GetName().Version}");

    public static ConsoleService Console => services.Console;

    public static InputService Input => services.Input;

    public static AudioService Audio => services.Audio;

    public static PresentationStage PresentationStage => services.PresentationStage;

    public static ZELQAdProvider AdProvider => services.AdProvider;

    public static WatchAdCounter WatchAdCounter => services.WatchAdCounter;

    public static NetworkClient Network => services.Network;

    public static bool IsReady { get; private set; }

    /// <summary>Highest first.</summary>
    public static (int Width, int Height)[] CachedScreenResolutions => services.Resolutions ??= [.. Screen.Resolutions.Reverse()];

    public static int CurrentLangIndex => Math.Max(0, Array.FindIndex(langs, lang => lang.name == Localization.Language));

    /// <summary>The stage of the running or the last fight; null before the first, and before there is a game root.</summary>
    public static FightStage? FightStage => Game?.Stage;

    public static Steps Init()
    {
        ZLogger.Log("App:Init:Begin");
        AdProvider.Init();
        ZLogger.Log("ZELQ INITED");
        yield return CoHelper.StartCo(Console.Init());
        ZLogger.Log("Console Service LOADED");
        yield return CoHelper.StartCo(Input.Init());
        ZLogger.Log("Input Service LOADED");
        GameSettings.instance.ApplySettings();
        IsReady = true;
        ZLogger.Log("App:Init:End");
    }

    public static void Quit() => ConfirmQuit(save: true);

    public static void QuitWithoutSaving() => ConfirmQuit(save: false);

    public static void QuitWithoutAsking() => Runtime.Quit();

    internal static void ResetStatics() => (services, Game, IsReady) = (new Services(), null!, false);

    protected override void WhenCreated()
    {
        Game = _game;
        Runtime.Quitting += SaveOnClose;
    }

    protected override void EachPhysicsStep()
    {
        if (IsReady)
            Input.Deliver();
    }

    protected override void WhenDestroyed()
    {
        Runtime.Quitting -= SaveOnClose;
        Input.Release();
    }

    private static void ConfirmQuit(bool save)
    {
        UIHelper.ShowConfirm(
            Localization.Get("common.quit.confirm"), QuitNow, () => AudioService.PauseMusic(false), () => AudioService.PauseMusic(true));

        void QuitNow()
        {
            if (save)
                Game.SaveGame();
            Game.Quit();
            Runtime.Quit();
        }
    }

    /// <summary>The window can be closed at any moment, without passing through a menu that saves.</summary>
    private static void SaveOnClose()
    {
        Preferences.Save();
        if (!Game.IsInFight)
            Game.SaveGame();
    }

    /// <summary>A language: the name that localization knows it by, and its label in the selector.</summary>
    public sealed record LangConfig(string name, string label);

    private sealed class Services
    {
        public ConsoleService Console { get; } = new();

        public InputService Input { get; } = new();

        public AudioService Audio { get; } = new();

        public PresentationStage PresentationStage { get; } = new();

        public ZELQAdProvider AdProvider { get; } = new();

        public WatchAdCounter WatchAdCounter { get; } = new();

        public NetworkClient Network { get; } = new();

        public (int Width, int Height)[]? Resolutions { get; set; }
    }
}
