/*
 * Gives the game its config data and the managers built on it. Most properties fill themselves on
 * first read: Config loads an asset from the config folder, CopyOf copies it, and Made creates a
 * manager and passes it to its Init. PreLoad runs a separate routine that reads some of the same
 * files ahead of time, so that a later first read finds them in the resource cache; it creates
 * none of the managers itself.
 */
namespace Vyr;

// The registries and managers, each made on first use and kept for the run.
public sealed partial class Game
{
    public const string CONFIG_ROOT_PATH = "Configs/";

    /// <summary>
    /// Config is the file name under the config folder, LoggedAs only the name in the log. Configs
    /// that are not listed here are read when their property is first used.
    /// </summary>
    private static readonly (string Config, string LoggedAs)[] preloadedConfigs =
    [
        (nameof(HeroRegistry), "HeroRegistry"),
        (nameof(DroneRegistry), "DroneRegistry"),
        (nameof(PrimaryWeaponTechTreeRegistry), "PrimaryWeaponTechRegistry"),
        (nameof(SecondaryWeaponTechTreeRegistry), "SecondaryWeaponTechRegistry"),
        (nameof(PlayerUpgradeRegistry), "PlayerUpgradeRegistry"),
        (nameof(ShopRegistry), "ShopRegistry"),
        (nameof(AirSupportRegistry), "AirSupportRegistry"),
        ("QuestDB", "QuestDB"),

        // Read by a fight's first radio line and first coloured text, which would otherwise wait for the file.
        ("DialogueDB", "DialogueDB"),
        ("color_table", "ColorTable"),
    ];

    /// <summary>
    /// These two have named fields so that Release can reach a manager that exists without creating
    /// one that does not.
    /// </summary>
    private ChallengeManager? challengeManager;
    private HellManager? hellManager;
    private Routine? preload;

    /// <summary>
    /// This registry and the next are made together with the Game, not on first read.
    /// </summary>
    public WeaponRegistry WeaponRegistry { get; } = new();

    public MeleeSkillRegistry MeleeSkillRegistry { get; } = new();

    public HeroRegistry HeroRegistry => field ??= CopyOf<HeroRegistry>(nameof(HeroRegistry));

    public DroneRegistry DroneRegistry => field ??= CopyOf<DroneRegistry>(nameof(DroneRegistry));

    /// <summary>
    /// The property's name is also the file's name, since both tech trees share one type; renaming
    /// the property changes which file is loaded.
    /// </summary>
    public WeaponTechTreeRegistry PrimaryWeaponTechTreeRegistry =>
        field ??= CopyOf<WeaponTechTreeRegistry>(nameof(PrimaryWeaponTechTreeRegistry));

    public WeaponTechTreeRegistry SecondaryWeaponTechTreeRegistry =>
        field ??= CopyOf<WeaponTechTreeRegistry>(nameof(SecondaryWeaponTechTreeRegistry));

    public PlayerUpgradeRegistry PlayerUpgradeRegistry => field ??= CopyOf<PlayerUpgradeRegistry>(nameof(PlayerUpgradeRegistry));

    public ShopRegistry ShopRegistry => field ??= CopyOf<ShopRegistry>(nameof(ShopRegistry));

    public AirSupportRegistry AirSupportRegistry => field ??= CopyOf<AirSupportRegistry>(nameof(AirSupportRegistry));

    public WeaponDataRegistry WeaponDataRegistry => field ??= CopyOf<WeaponDataRegistry>(nameof(WeaponDataRegistry));

    public AchievementDatabase Achievements => field ??= CopyOf<AchievementDatabase>("AchievementDB");

    public NameDB NameDB => field ??= Config<NameDB>(nameof(NameDB));

    /// <summary>
    /// Init gets the loaded asset itself here, where the other managers that read a config get a
    /// copy.
    /// </summary>
    public QuestManager QuestManager =>
        field ??= Made<QuestManager>(manager => manager.Init(Config<QuestDatabase>("QuestDB")));

    public ChallengeManager ChallengeManager =>
        challengeManager ??= Made<ChallengeManager>(manager => manager.Init(CopyOf<ChallengeDB>("ChallengeDB")));

    public HellManager HellManager => hellManager ??= Made<HellManager>(manager => manager.Init(CopyOf<HellDB>("HellDB")));

    public DialogueManager DialogueManager =>
        field ??= Made<DialogueManager>(manager => manager.Init(CopyOf<DialogueDB>("DialogueDB")));

    public TipsManager TipsManager => field ??= Made<TipsManager>(manager => manager.Init(CopyOf<TipsDB>("TipsDB")));

    public GuideManager GuideManager => field ??= new GuideManager();

    public MentorSystem MentorSystem => field ??= new MentorSystem();

    public UnlockSystem UnlockSystem => field ??= new UnlockSystem();

    /// <summary>
    /// False before PreLoad is called and while it runs, true once the routine has ended.
    /// </summary>
    public bool IsPreloaded => preload is { IsRunning: false };

    /// <summary>Fills the resource cache and adds the remaining sounds, once, while the title is on screen.</summary>
    public void PreLoad(Steps after) => preload ??= CoHelper.StartCo(LoadAhead(after));

    private static T Config<T>(string name) where T : Asset => Resources.Load<T>(CONFIG_ROOT_PATH + name);

    private static T CopyOf<T>(string name) where T : Asset => Config<T>(name).Copy();

    /// <summary>
    /// The caller's field is still null while init runs, so init must not read the property being
    /// filled: that would start making a second manager.
    /// </summary>
    private static T Made<T>(Action<T> init) where T : new()
    {
        var manager = new T();
        init(manager);
        return manager;
    }

    /// <summary>One file to a frame, so that the title stays responsive.</summary>
    private static Steps LoadAhead(Steps after)
    {
        yield return Wait.For(after);
        foreach (var (config, loggedAs) in preloadedConfigs)
        {
            // Waiting before each file puts the ten configs in ten separate frames, and the sounds
            // in one more.
            yield return null;
            // The result is dropped because only the cache entry matters; the properties load by
            // the same path later.
            Resources.TryLoad<Asset>(CONFIG_ROOT_PATH + config);
            ZLogger.Log($"{loggedAs} Loaded");
        }
        yield return null;
        Resources.Load<SceneObject>("Audio/vyr_AudioController_additional").Instantiate();
        ZLogger.Log("Additional AudioController Loaded");
    }
}
