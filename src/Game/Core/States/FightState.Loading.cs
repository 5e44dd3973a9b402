using System.Runtime;

namespace Vyr;

/// <summary>What a fight's load does behind its loading screen so that the first frames of the fight hold up nothing.</summary>
public sealed partial class FightState
{
    private const float LeastLoadingSeconds = 2;

    /// <summary>The screens loaded ahead of a first fight, whose texts change as it goes: the banners', the dialogue's, the HUD's.</summary>
    private static readonly string[] LetteredScreens = ["MessageMenu", "DialogueMenu", "InGameHud"];

    /// <summary>Of the present language's characters, how many have their glyphs rasterised ahead for those screens.</summary>
    internal const int LetteredCharacters = 120;

    /// <summary>
    /// How long a fight's loading screen may wait for what it prepares, and a first fight's for its code to be compiled: what is
    /// left is done on first use, in the middle of a frame, as the first frames of the HUD, a first kill or a first drop.
    /// </summary>
    internal const float LongestLoadingSeconds = 6;

    /// <summary>Of each frame of the loading screen, so that it stays smooth.</summary>
    private static readonly TimeSpan RehearsalPerFrame = TimeSpan.FromMilliseconds(6);

    /// <summary>
    /// What a fight may allocate before its first collection: a busy fight of a minute and a half allocates 90 to 140 MB, most of
    /// it the ground painted as the view moves and the rest of the level's music, which may still be rendering.
    /// </summary>
    private const long FightBytesWithoutCollection = 384L << 20;

    /// <summary>Of those, what large objects may take, such as the music's.</summary>
    private const long LargeFightBytesWithoutCollection = 192L << 20;

    /// <summary>
    /// Once the level is built, so as not to slow the building: the music is rendered whole, the code that the fight may call is
    /// compiled on other cores, and a first fight's HUD and overlays are loaded, which would otherwise hold up its first frames,
    /// such as the one of the training's first radio line. Compiling beside the building would take the cores that it needs on a
    /// machine with few, and leave the first fight's frames slower.
    /// </summary>
    private System.Threading.Tasks.Task PrepareFirstFrames()
    {
        Audio.PrepareMusic(Stage.World.Config.bmg);
        var warming = CompileFightCode();
        foreach (var screen in LetteredScreens)
            UIManager.LoadUiElement(screen);
        return warming;
    }

    /// <summary>Starts compiling the code that a fight may call, on other cores, once a run; later calls give the same work.</summary>
    public static System.Threading.Tasks.Task CompileFightCode() => CodeWarmer.Start([typeof(FightState).Assembly, .. CodeWarmer.Engine]);

    /// <summary>
    /// The loading screen's least time goes on reading what pickups may hand the hero, then on the glyphs of the fight's screens,
    /// and then on copying templates that the fight may yet copy, a few milliseconds a frame from the next frame on, as this one
    /// has built the level. The screen stays, for a while, until the reading and the glyphs are done, which a machine whose
    /// loading frames are slow does not finish in the least time, and until a first fight's code is compiled.
    /// </summary>
    private static Steps SpendLeastLoadingTime(float loadStart, System.Threading.Tasks.Task warming)
    {
        var handed = new Queue<(string Name, Action Read)>(HandedByPickups());
        yield return null;
        using var letters = Lettering.Prepare(LetteredLabels(), Localization.CommonCharacters(LetteredCharacters)).GetEnumerator();
        var lettering = true;
        bool IsPrepared() => handed.Count == 0 && !lettering && warming.IsCompleted;
        bool IsLoading() =>
            Time.Now - loadStart < LeastLoadingSeconds || (!IsPrepared() && Time.Now - loadStart < LongestLoadingSeconds);

        while (IsLoading())
        {
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            do
            {
                var left = RehearsalPerFrame - System.Diagnostics.Stopwatch.GetElapsedTime(start);
                if (handed.TryDequeue(out var next))
                    ReadAhead(next.Name, next.Read);
                else if (lettering)
                    lettering = Spend(letters, left);
                else if (Resources.RehearseLoaded(left))
                    break;
            }
            while (System.Diagnostics.Stopwatch.GetElapsedTime(start) < RehearsalPerFrame);
            yield return null;
        }
    }

    /// <summary>The labels of the fight's screens, the banners' first, since those come unannounced.</summary>
    internal static IEnumerable<Label> LetteredLabels() =>
        LetteredScreens.Select(UIManager.GetUiElement).OfType<UIElement>()
            .SelectMany(screen => screen.GetAllInChildren<Label>(includeInactive: true));

    /// <summary>Takes steps until the time is up; false once there are none left.</summary>
    private static bool Spend<T>(IEnumerator<T> steps, TimeSpan budget)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (System.Diagnostics.Stopwatch.GetElapsedTime(start) < budget)
        {
            if (!steps.MoveNext())
                return false;
        }
        return true;
    }

    /// <summary>
    /// Collects behind the loading screen, while nothing moves, and then lets the fight allocate up to a budget without any
    /// collection, since even a short one holds up a frame. A fight that goes past the budget is collected as usual from then on.
    /// The collection compacts the large objects too, so that the gaps that the menus' sheets and the last fight's ground and music
    /// left between them are given back before the budget is set aside beside them.
    /// </summary>
    private static void SettleMemory()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        try
        {
            GC.TryStartNoGCRegion(FightBytesWithoutCollection, LargeFightBytesWithoutCollection);
        }
        catch (Exception fault) when (fault is ArgumentOutOfRangeException or InvalidOperationException)
        {
            // A collector that cannot set so much aside, or has already, collects as usual.
        }
    }

    /// <summary>
    /// The weapons of the loaded ammunition and the melee skills of the loaded skill capsules, such as the training's loans, each
    /// of which would otherwise be read in the frame in which it is picked up.
    /// </summary>
    private static IEnumerable<(string Name, Action Read)> HandedByPickups()
    {
        var weapons = Resources.LoadedTemplates<Ammo>().Select(ammo => ammo.weaponType).Distinct();
        var skills = Resources.LoadedTemplates<ReplaceSkillItem>().Select(capsule => capsule.skillType).Distinct();
        return weapons.Select(weapon => ($"{weapon} weapon", (Action)(() => Game.WeaponRegistry.EnsureWeapons(weapon))))
            .Concat(skills.Select(skill => ($"{skill} skill", (Action)(() => Game.MeleeSkillRegistry.EnsureSkill(skill)))));
    }

    /// <summary>
    /// A weapon or skill that cannot be read must not keep the player on the loading screen: the fault comes up again where it is
    /// first needed.
    /// </summary>
    private static void ReadAhead(string name, Action read)
    {
        try
        {
            read();
        }
        catch (ContentException fault)
        {
            Log.Warning($"The {name} could not be read ahead: {fault.Message}");
        }
    }

    private static void EndNoCollectionBudget()
    {
        try
        {
            if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // The budget had already ended with a collection.
        }
    }
}
