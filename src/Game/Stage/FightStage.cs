/*
 * Runs one fight from loading to teardown. The constructor registers the stage, Load builds the
 * level and the hero over several frames, and Start then places the actors and sets IsStarted,
 * which lets input through. Start relies on the hero that Load provides, so it must not follow a
 * failed load. Param holds the hero's id and status for later revivals, and ReplaceHero writes to
 * it. Pausing runs through PauseEx, and Release undoes the subscriptions, the pools and the shared
 * clocks.
 */
using System.Text;

namespace Vyr;

/// <summary>The stage of every real fight: it loads the level, makes the hero, pauses everything and tidies up.</summary>
public sealed class FightStage : BaseStage
{
    private const int UnlimitedDeaths = 999;

    /// <summary>
    /// Collected once in Start, so ShowSceneObjects has no effect before that or after Release.
    /// </summary>
    private SceneObject[] sceneObjects = [];
    private Routine? coHibernate;

    public FightStage(GameStageParam param)
        : base(new World(param.worldParam), param.inventory ?? new Inventory())
    {
        // Kept by reference, so later changes to the hero's id or status also show in the object
        // that the caller passed in.
        Param = param;
        RebornFromEscapePodCount = param.rebornFromEscapeCount;
        HasReborn = param.hasReborn;
        EquippedEscapePod = param.escapePod;
        StageLocator.Instance.Register(this);
    }

    public GameStageParam Param { get; }

    /// <summary>
    /// The constructor hands the base a new World, so the null that the base allows does not occur
    /// here.
    /// </summary>
    public override World World => base.World!;

    public override FightMode FightMode => Param.fightMode;

    public AirSupportStagePlayer AirSupportPlayer { get; } = new();

    public MapArrowUpdater? MapArrowUpdater { get; private set; }

    public UiInGameHud? Hud { get; set; }

    public bool IsReady => IsStarted;

    public static string ReportStats() =>
        $"Sprites:{Scenes.FindAll<SpriteRenderer>().Count()} Enemies:{Scenes.FindAll<EnemyStageActor>().Count()}"
        + $" Blockages:{Scenes.FindAll<Blockage>().Count()}";

    /// <summary>Ends early, with <see cref="World.Failure"/> set, when the level cannot be built.</summary>
    /// <param name="savedHero">The hero carried over from the previous level of a run.</param>
    public Steps Load(StageHero? savedHero)
    {
        yield return CoHelper.StartCo(World.Load());
        // A failed load shows only in World.Failure. No hero has been made at this point, so Start
        // would fail on Hero.
        if (World.Failure is not null)
        {
            yield break;
        }

        ZLogger.Log("LOADED World");
        DeathQuota.Max = World.Config.maxDeath;
        if (savedHero.Exists())
        {
            // A carried hero is only added. CreatePlayer would overwrite its status and attach its
            // aids again.
            AddPlayer(savedHero);
        }
        else
        {
            CreatePlayer(Param.heroId, Param.heroStatus);
            yield return Wait.EndOfFrame;
        }

        if (FightMode == FightMode.Challenge && Param.bossPrefab is { } boss)
        {
            // The boss is only created here. Start moves it to the boss locator, if the level has
            // one.
            AddBoss(boss.Instantiate().Require<StageActor>());
        }

        ZLogger.Log("LOADED Vehicle");
        PreloadHeroes();
        InitStageCamera();
        yield return null;
    }

    /// <summary>
    /// No level names the hero in play or the pod that may take its place, so their sheets are prepared here, and the pod's guns
    /// are read, which the frame in which it takes the hero's place would otherwise do.
    /// </summary>
    private void PreloadHeroes()
    {
        // An id that is not in the registry gives null, and then only the hero's own sheet is
        // preloaded and no guns are read.
        var pod = App.Game.HeroRegistry.heroes.GetValueOrDefault(EquippedEscapePod);
        SheetPaths.Preload([Hero!.SceneObject.ResourcePath, .. pod is null ? [] : (string[])[pod.SceneObject.ResourcePath]]);
        // Empty slots and repeats are dropped, so primaries A and None with secondaries A and B
        // prepare just A and B.
        var guns = pod?.defaultStatus is { } status ? status.equippedPrimearyWeapons.Concat(status.equippedSecondaryWeapons) : [];
        foreach (var gun in guns.Where(gun => gun != WeaponType.None).Distinct())
            App.Game.WeaponRegistry.EnsureWeapons(gun);
    }

    public void Start()
    {
        FrameRateCounter.Stats += OnStat;
        sceneObjects = [.. Scenes.FindAllWithTag("SceneObject")];
        World.PlaceActorAt(Hero!, World.PlayerLocator.Position);
        InitFOW();
        InitPixelPerfect();
        // Fills in the level's area only where the camera has boundaries and they have no area of
        // their own.
        Camera.GetBoundaries()?.area ??= World.Area;
        Camera.MoveTo(Hero!.Location);
        // Has to follow the camera's move, because the terrain is painted around what the camera
        // sees now.
        foreach (var terrain in Scenes.FindAll<TerrainRenderer>())
            terrain.PaintAround(Camera.LudraCamera.View);
        if (World.BossLocator.Exists() && Boss.Exists())
        {
            World.PlaceActorAt(Boss, World.BossLocator.Position);
        }

        coHibernate = CoHelper.StartCo(IE_Hibernate());
        // Set last, because it opens the way for input and for the capped items that wait on
        // IsReady.
        IsStarted = true;
    }

    /// <summary>
    /// Call it once for each fight: a second subscription would process every event twice, and
    /// Release removes only one.
    /// </summary>
    public void StartPlayerInput() => App.Input.NotifyInput += InputOnNotifyInput;

    public void BlockInput(bool block) => App.Input.Enabled = !block;

    /// <param name="releaseHero">False keeps the hero for the next level of a run.</param>
    public void Release(bool releaseHero)
    {
        coHibernate?.Stop();
        // Handlers left on these events would keep this stage in memory and still be called after
        // its release.
        FrameRateCounter.Stats -= OnStat;
        App.Input.NotifyInput -= InputOnNotifyInput;
        Pool.Clear();
        BulletPoolManager.ClearAll();
        StageTime = 0;
        IsStarted = false;
        IsPaused = false;
        // A fight can be released while paused, and the timer and tweens are shared, so they would
        // stay frozen for whatever comes next.
        PauseClocks(false);
        foreach (StageEntity entity in Entities.ToArray())
        {
            // For the hero only releaseHero counts, and its own releaseWhenWorldDestroyed is
            // ignored. The loop needs Hero to recognise it, so Hero is cleared afterwards.
            if (entity == Hero ? releaseHero : entity.releaseWhenWorldDestroyed)
            {
                entity.Release();
            }
        }

        // Cleared even when the hero is kept, so the caller must hold its own reference to pass to
        // the next Load.
        Hero = null;
        Boss = null;
        sceneObjects = [];
        Camera.Release();
        World.Release();
        WeaponData.Clear();
    }

    public void Pause(bool thatPause, bool pauseCamera, bool pauseHero) => PauseEx(thatPause, pauseCamera, pauseHero, false);

    public void PauseEx(bool thatPause, bool pauseCamera, bool pauseHero, bool pauseHeroWeapon)
    {
        IsPaused = thatPause;
        foreach (StageEntity entity in Entities.ToArray())
        {
            // Without pauseHero the hero is skipped on resuming too, so a pause that included the
            // hero must be ended with pauseHero set.
            if (!entity.Exists() || (entity == Hero && !pauseHero))
            {
                continue;
            }

            // Applies only when pausing. On resuming, the hero takes the ordinary path below,
            // whatever pauseHeroWeapon says.
            if (entity == Hero && thatPause && !pauseHeroWeapon)
            {
                Hero.PauseEx(true, false);
            }
            else
            {
                // An entity that is held for another reason stays paused on resuming: false ||
                // true still passes true.
                entity.Pause(thatPause || entity.IsHeld);
            }
        }

        PauseClocks(thatPause);
        if (pauseCamera)
        {
            PauseCamera(thatPause);
        }

        PauseSpawners(thatPause);
    }

    public void PauseWithTime(Wait wait)
    {
        // Does nothing during a pause that is already on, since the timed resume would cut that
        // one short.
        if (!IsPaused)
        {
            Pause(true, false, true);
            CoHelper.WaitAndDo(wait, () => Pause(false, false, true));
        }
    }

    public void PauseSpawners(bool thatPause)
    {
        // Reaches only the spawners found at this moment. Those created later keep their own
        // setting.
        foreach (Spawner spawner in Scenes.FindAll<Spawner>())
        {
            spawner.IsPaused = thatPause;
        }
    }

    public void PauseCamera(bool pause) => Camera.Pause(pause);

    /// <summary>Enemies on screen die as usual and the others just vanish. Allies are spared.</summary>
    public void KillAllEnemies()
    {
        DeathQuota.Max = UnlimitedDeaths;
        // The list is copied, but each enemy is tested only when the loop reaches it, so one that
        // an earlier death has destroyed is skipped.
        foreach (EnemyStageActor enemy in LastToFirst(Enemies).Where(enemy => enemy.SceneObject.Tag != "Player"))
        {
            // An enemy that is already dead is removed even on screen, so that Die does not run on
            // it again.
            if (enemy.IsDead || !Camera.IsSeeable(enemy.Location))
            {
                enemy.SceneObject.Destroy();
            }
            else
            {
                enemy.Die();
            }
        }

        // Lasts until the next PauseSpawners(false), which every resume through PauseEx also
        // makes.
        PauseSpawners(true);
    }

    public void StopAllEnemies()
    {
        foreach (EnemyStageActor enemy in LastToFirst(Enemies))
        {
            enemy.EnableAI(false);
        }

        PauseSpawners(true);
    }

    public void ClearScreen()
    {
        // Unlike KillAllEnemies, this leaves enemies off screen alone, does not look at tags and
        // lets the spawners run on.
        foreach (EnemyStageActor enemy in LastToFirst(Enemies).Where(enemy => Camera.IsSeeable(enemy.Location)))
        {
            enemy.Die();
        }
    }

    public void KillAllActors()
    {
        // Destroys actors of every side directly, without calling Die on them.
        foreach (StageActor actor in LastToFirst(Actors).Where(actor => actor != Hero))
        {
            actor.SceneObject.Destroy();
        }
    }

    public StageHero CreatePlayer(HeroId heroId, HeroStatus? heroStatus)
    {
        StageHero hero = App.Game.HeroRegistry.CreatePlayer(heroId);
        hero.InitOverwriteHeroStatus(heroStatus);
        AddPlayer(hero);
        hero.AttachAids(App.Game.AssetDb);
        return hero;
    }

    /// <summary>An id of 0 or a missing status keeps the fight's own.</summary>
    public void ReplaceHero(Vector2 heroPos, HeroId newHeroId, HeroStatus? heroStatus)
    {
        if (Hero.Exists())
        {
            Hero.Invincible = true;
            DismissHero(Hero);
        }

        // A pod that is replaced early, as by an extra life, must not be reborn a second time.
        StopCountingDownReborn();
        // Stored so that CreateAndInitPlayer, which passes this id and no status, brings back the
        // same hero later.
        Param.heroId = newHeroId != 0 ? newHeroId : Param.heroId;
        Param.heroStatus = heroStatus ?? Param.heroStatus;
        StageHero hero = CreatePlayer(Param.heroId, Param.heroStatus);
        // A button held through the swap sends no new press, so the new hero is told to fire. By
        // the next frame the hero may be gone, hence the null check.
        if (App.Input.IsHoldPrimaryWeapon)
        {
            CoHelper.NextFrame(() => Hero?.FirePrimaryWeapon(true, false));
        }

        MapArrowUpdater?.Init(hero.ArrowPointer);
        Pool.Take(App.Game.AssetDb.rebirthGfx, heroPos);
        hero.Location = heroPos;
        InitStageCamera();
        // Raised once the hero is in position and the camera is set up, so listeners see the
        // finished swap.
        OnStageHeroChanged(hero);
        Messages.Send(MessageNames.PLAYER_BORN);
    }

    public void CreateAndInitPlayer(Vector2 pos) => ReplaceHero(pos, Param.heroId, null);

    public void RebornFromEscapePod()
    {
        if (CanRebornFromEscapePod)
        {
            Reborn();
        }
    }

    public void ClearRebornFromEscapePodCount() => RebornFromEscapePodCount = 0;

    /// <summary>A handler for the hero's death message: a dead hero has nothing left to be reborn from.</summary>
    public void PlayerKilled(Message message) => StopCountingDownReborn();

    public MapArrowUpdater InitMapArrowUpdate()
    {
        SceneObject view = Camera.LudraCamera.SceneObject;
        // Reuses the component if the camera's object has one, so repeated calls do not stack up
        // updaters.
        MapArrowUpdater = view.Get<MapArrowUpdater>() ?? view.Add<MapArrowUpdater>();
        MapArrowUpdater.Init(Hero?.ArrowPointer);
        return MapArrowUpdater;
    }

    public void ShowSceneObjects(bool show)
    {
        // Sets every child sprite alike, so showing also enables sprites that were off before
        // hiding. Objects destroyed since Start are skipped.
        foreach (SpriteRenderer sprite in sceneObjects.Where(o => o.Exists()).SelectMany(o => o.GetAllInChildren<SpriteRenderer>()))
        {
            sprite.Enabled = show;
        }
    }

    public void RevealAll() => Camera.RevealAll();

    public Sprite? GetHeroIcon() => App.Game.HeroRegistry.GetHeroTemplate(Param.heroId).icon;

    public HeroId GetHeroId() => Param.heroId;

    public HeroStatus? GetHeroStatus() => Param.heroStatus;

    /// <summary>
    /// Changes only what the next revival uses. The hero in play stays as it is.
    /// </summary>
    public void UpdateHeroId(HeroId heroId) => Param.heroId = heroId;

    public void UpdateHeroParam(HeroStatus? newHeroStatus) => Param.heroStatus = newHeroStatus;

    public override void ShowWeaponSwitcher(bool show)
    {
    }

    // A copy, because deaths add and remove actors.
    private static IEnumerable<T> LastToFirst<T>(List<T> actors)
        where T : StageActor =>
        Enumerable.Reverse(actors.ToArray()).Where(actor => actor.Exists());

    private static void PauseClocks(bool pause)
    {
        if (pause)
        {
            QelTimer.instance.Pause();
            Tweens.PauseAll();
        }
        else
        {
            QelTimer.instance.Resume();
            Tweens.ResumeAll();
        }
    }

    private void OnStat(StringBuilder text)
    {
        text.AppendLine($"ENT: {Entities.Count} ACT: {Actors.Count} ENM: {Enemies.Count}");
        text.AppendLine($"BLTS: {QelBulletManager.instance.ActiveBulletCount}");
        if (Hero.Exists())
        {
            Hero.OnStat(text);
        }
    }

    private void InputOnNotifyInput(InputEvent inputEvent)
    {
        // Drops events that arrive before Start has finished or after Release.
        if (IsStarted)
        {
            StageInputHandler.ProcessInputEvent(this, inputEvent);
        }
    }
}
