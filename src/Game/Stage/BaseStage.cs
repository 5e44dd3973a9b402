/*
 * Keeps the state of a running fight and leaves its start, its mode and its weapon switcher to
 * derived stages. Entities enter and leave through AddEntity and RemoveEntity, which keep the full
 * registry and the narrower Actors and Enemies lists in step; the targeting searches read those
 * two. Step drives the hero, the clock and the reborn countdown, and does nothing until IsStarted
 * is set. IE_Hibernate runs beside it as a routine and walks the registry with a cursor that
 * RemoveEntity also has to maintain.
 */
namespace Vyr;

/// <summary>The mechanics that every stage shares: the entity registry, the hero, the clock and hibernation.</summary>
public abstract partial class BaseStage(World? world, Inventory inventory) : IStage
{
    private const float HeroSightRadius = 5;

    private readonly StageWeaponData weaponData = new();
    private readonly HashSet<WeaponType> collectedWeapons = [];
    private readonly HashSet<DroneCategory> collectedDrones = [];
    private readonly HashSet<HeroId> collectedEscapePods = [];

    /// <summary>The boss that the stage placed itself, in a challenge fight.</summary>
    private StageActor? stageBoss;
    private readonly StageCamera stageCamera = new();
    private readonly DeathQuota deathQuota = new();
    /// <summary>
    /// The node that the sweep visits next; null means that it starts again from the first.
    /// </summary>
    private LinkedListNode<StageEntity>? hibernationCursor;

    public event Action<StageEntity>? EntityAdded;

    public event Action<StageEntity>? EntityRemoved;

    public event Action<StageHero>? StageHeroChanged;

    public virtual World? World => world;

    public StageHero? Hero { get; protected set; }

    public StageActor? Boss
    {
        get => stageBoss;
        protected set => stageBoss = value;
    }

    public StageCamera Camera => stageCamera;

    public List<EnemyStageActor> Enemies { get; } = [];

    public bool IsStarted { get; protected set; }

    public bool IsPaused { get; protected set; }

    public float StageTime { get; protected set; }

    public Inventory Inventory => inventory;

    public abstract FightMode FightMode { get; }

    public StageWeaponData WeaponData => weaponData;

    public HashSet<WeaponType> CollectedWeapons => collectedWeapons;

    public HashSet<DroneCategory> CollectedDrones => collectedDrones;

    public HashSet<HeroId> CollectedEscapePods => collectedEscapePods;

    public DeathQuota DeathQuota => deathQuota;

    public HeroId EquippedEscapePod { get; set; }

    public virtual bool IsDisplayingWeaponSwitcher => false;

    public bool RestrictToCameraBoudary => Camera.ForwardOnly;

    public LinkedList<StageEntity> Entities { get; } = [];

    protected List<StageActor> Actors { get; } = [];

    public abstract void ShowWeaponSwitcher(bool show);

    public void AddEntity(StageEntity entity)
    {
        Entities.AddLast(entity);
        // Raised before the entity joins Actors and Enemies, so a handler that searches those
        // lists does not find it yet.
        EntityAdded?.Invoke(entity);
        if (entity is StageActor actor)
        {
            Actors.Add(actor);
        }

        if (entity is EnemyStageActor enemy)
        {
            Enemies.Add(enemy);
        }
    }

    public void RemoveEntity(StageEntity entity)
    {
        // Must come before the removal: a removed node loses its Next, and the sweep would visit
        // the removed entity and then start over.
        if (hibernationCursor?.Value == entity)
        {
            hibernationCursor = hibernationCursor.Next;
        }

        Entities.Remove(entity);
        EntityRemoved?.Invoke(entity);
        if (entity is StageActor actor)
        {
            Actors.Remove(actor);
        }

        if (entity is EnemyStageActor enemy)
        {
            Enemies.Remove(enemy);
        }
    }

    /// <summary>
    /// Makes the hero current and gives it sight in the fog. It does not register the hero as an
    /// entity; that takes AddEntity.
    /// </summary>
    public void AddPlayer(StageHero hero)
    {
        Hero = hero;
        AddFOWUnitToHero(hero);
    }

    public void AddBoss(StageActor boss) => Boss = boss;

    public void ReplacePlayer(StageHero hero)
    {
        if (Hero.Exists())
        {
            // The place is copied while the old hero still exists, since DismissHero destroys it.
            hero.Location = Hero.Location;
            hero.Transform.Z = Hero.Transform.Z;
            DismissHero(Hero);
        }

        AddPlayer(hero);
        // Needs the new Hero in place, because the camera is initialised on its transform.
        // Listeners are told last and find both ready.
        InitStageCamera();
        OnStageHeroChanged(hero);
    }

    public void TeleportHero(Vector2 newPos)
    {
        if (Hero.Exists())
        {
            Hero.Location = newPos;
            Camera.MoveTo(newPos);
        }
    }

    /// <summary>The stage's share of a physics step.</summary>
    public void Step()
    {
        if (!IsStarted)
        {
            return;
        }

        if (Hero.Exists())
        {
            // Runs while the stage is paused too; only the clock and the countdown below stop.
            Hero.StageFixedUpdate();
        }

        if (!IsPaused)
        {
            StageTime += Time.PhysicsDelta;
            StepRebornCountDown();
        }
    }

    /// <summary>
    /// The level receives the scene object first, and the argument as a second value only if there
    /// is one.
    /// </summary>
    public void SendLevelMessage(string message, SceneObject go, object? arg = null) =>
        World?.NotifyStateMachineEvent(message, arg is null ? [go] : [go, arg]);

    public void ClearBullets() => QelBulletManager.instance.ExplodeAll(Layers.Mask("EB_G"));

    protected void OnStageHeroChanged(StageHero hero) => StageHeroChanged?.Invoke(hero);

    protected void DismissHero(StageHero hero)
    {
        Camera.RemoveCameraTarget(hero.Transform);
        hero.SceneObject.Destroy();
    }

    /// <summary>
    /// Hero must be set before this is called.
    /// </summary>
    protected void InitStageCamera() => Camera.Init(Hero!.Transform);

    protected void InitFOW()
    {
        if (World is { Config.enableFogOfWar: true })
        {
            SceneObject view = Camera.LudraCamera.SceneObject;
            (view.Get<FogOfWar>() ?? view.Add<FogOfWar>()).Cover(World.Area);
        }
    }

    protected void InitPixelPerfect()
    {
        Camera.InitCameraSize();
        CoHelper.NextFrame(() => Camera.GetRooms()?.automatic = true);
    }

    /// <summary>Sweeps the registry, a few entities a frame, and puts those far from the camera to sleep.</summary>
    protected Steps IE_Hibernate()
    {
        while (true)
        {
            // Spreads one full sweep over about HIBERNATE_INTERVAL seconds. With 300 entities, a
            // frame of 0.02 s and an interval of 2 s, that is 3 visits. Rounding up gives even a
            // short list at least one visit in a frame that takes time.
            int visits = (int)MathF.Ceiling(Time.Delta * Entities.Count / GameConsts.HIBERNATE_INTERVAL);
            for (int i = 0; i < visits && (hibernationCursor ?? Entities.First) is { } node; i++)
            {
                // Moved on before the visit, so the sweep keeps its place even if the visited
                // entity is removed during the call.
                hibernationCursor = node.Next;
                HibernateIfFar(node.Value);
            }

            yield return Wait.EndOfFrame;
        }
    }

    private void HibernateIfFar(StageEntity entity)
    {
        if (entity.Exists() && entity.enableHibernate)
        {
            // Each axis is tested alone, so the awake area is a rectangle around the camera. An
            // entity inside it gets false, not just no call.
            Vector2 distance = Vector2.Abs(Camera.Location - entity.Location);
            entity.Hibernate(distance.X > Camera.HibernateSizeX || distance.Y > Camera.HibernateSizeY);
        }
    }

    private void AddFOWUnitToHero(StageHero hero)
    {
        // A hero that already has a revealer keeps it, with its own radius.
        if (World is { Config.enableFogOfWar: true } && hero.Get<FogRevealer>() is null)
        {
            hero.SceneObject.Add<FogRevealer>().radius = HeroSightRadius;
        }
    }
}
