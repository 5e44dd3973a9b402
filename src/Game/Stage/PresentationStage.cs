/*
 * Answers most of IStage with fixed neutral values and empty methods, so a hero can run without a
 * fight. Init finds the root, shows it and registers this stage; it comes before AddEscapePod,
 * which places the hero under that root and starts the firing routine. Clear ends the routine and
 * releases the hero, while Release only hides the root.
 */
namespace Vyr;

/// <summary>A neutral stage on which a hero can be shown firing, outside any fight.</summary>
public sealed class PresentationStage : IStage
{
    private static readonly Vector2 ActorPosition = new(-4, 0);

    private Transform? root;
    private StageHero? currentActor;
    private Routine? co_PlayWeapon;

    /// <summary>
    /// The empty accessors discard handlers, so subscribing is harmless and nothing is ever raised.
    /// </summary>
    public event Action<StageEntity>? EntityAdded { add { } remove { } }

    public event Action<StageEntity>? EntityRemoved { add { } remove { } }

    public event Action<StageHero>? StageHeroChanged { add { } remove { } }

    public World? World => null;

    /// <summary>
    /// Null even while a hero is on show, which makes StageInputHandler ignore input for this
    /// stage.
    /// </summary>
    public StageHero? Hero => null;

    public StageCamera? Camera => null;

    public bool IsStarted => false;

    public bool IsPaused => false;

    public Inventory Inventory { get; } = new();

    public FightMode FightMode => FightMode.Unknown;

    public StageWeaponData WeaponData { get; } = new();

    public HashSet<WeaponType> CollectedWeapons { get; } = [];

    public HashSet<DroneCategory> CollectedDrones { get; } = [];

    public HashSet<HeroId> CollectedEscapePods { get; } = [];

    /// <summary>
    /// Time stands still here, so an interval measured against it does not elapse.
    /// </summary>
    public float StageTime => 0;

    public bool IsDisplayingWeaponSwitcher => false;

    public DeathQuota? DeathQuota => null;

    public HeroId EquippedEscapePod { get; set; }

    public bool RestrictToCameraBoudary => false;

    public void Init()
    {
        // The root is looked up once and kept; if it was not found, the next Init looks again.
        root ??= Scenes.Find("presentation_camera")?.Transform;
        root?.SceneObject.SetActive(true);
        StageLocator.Instance.Register(this);
    }

    public void AddEscapePod(HeroId heroId)
    {
        // Removes the previous hero and its routine first, so that one hero at most is on show.
        Clear();
        StageHero hero = currentActor = App.Game.HeroRegistry.CreatePlayer(heroId);
        hero.StopStayInvincible();
        hero.Transform.SetParent(root);
        hero.Transform.LocalPosition = ActorPosition;
        hero.Transform.Z = 1;
        hero.InitOverwriteHeroStatus(App.Game.HeroRegistry.GetHeroTemplate(heroId).defaultStatus);
        hero.GetInChildren<ObjectEmitter>()?.Enabled = false;
        co_PlayWeapon = CoHelper.StartCo(IE_PlayWeapon(hero));
    }

    public void Clear()
    {
        // The routine loops without end on the hero and is started through CoHelper, so it has to
        // be stopped before that hero is released.
        co_PlayWeapon?.Stop();
        currentActor?.Release();
        currentActor = null;
    }

    public void Release() => root?.SceneObject.SetActive(false);

    public void AddEntity(StageEntity entity) { }

    public void AddPlayer(StageHero hero) { }

    public void RemoveEntity(StageEntity entity) { }

    public void ReplacePlayer(StageHero hero) { }

    public void SendLevelMessage(string message, SceneObject go, object? arg = null) { }

    public void ShowWeaponSwitcher(bool show) { }

    public void CountDownHeroRebornTime() { }

    public void ClearBullets() { }

    public Vector2? FindClosestEnemyPos() => null;

    public Vector2? FindClosestEnemyDirByDir(Vector2 origin, Vector2 dir, float sqrRange) => null;

    public bool IsWalkable(Vector2 position, bool checkSeeable) => true;

    public StageActor? FindClosestTarget(
        StageActor actor, LayerMask targetLayer, out float sqrDistance, bool isInCamera, bool includeHero) =>
        NoTarget(out sqrDistance);

    public StageActor? FindClosestTargetByTag(
        StageActor actor, string targetTag, out float sqrDistance, bool isInCamera, bool includeHero) =>
        NoTarget(out sqrDistance);

    private static StageActor? NoTarget(out float sqrDistance)
    {
        // The largest distance keeps a caller that compares distances from taking this for a near
        // target.
        sqrDistance = float.MaxValue;
        return null;
    }

    private static Steps IE_PlayWeapon(StageHero hero)
    {
        yield return null;
        hero.FaceToDir(Vector2.UnitX);
        hero.ChangeTargetDirection(Vector2.UnitX);
        hero.StageFixedUpdate();
        // Dividing by 1000 turns milliseconds into seconds. The value is read once, so later
        // changes to the cooldown do not alter the rhythm, and the hero must have a current
        // primary weapon by now.
        Wait cooldown = Wait.Seconds(hero.WeaponSystem.Primary.Current!.stats.cooldown.Current / 1000);
        while (true)
        {
            // The trigger is held for one cooldown, then released and pressed again with no wait
            // between.
            hero.FirePrimaryWeapon(true, false);
            yield return cooldown;
            hero.FirePrimaryWeapon(false, false);
        }
    }
}
