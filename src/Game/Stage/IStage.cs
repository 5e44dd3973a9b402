namespace Vyr;

/// <summary>What the rest of the game may ask of the stage that its entities live on.</summary>
public interface IStage
{
    event Action<StageEntity>? EntityAdded;

    event Action<StageEntity>? EntityRemoved;

    event Action<StageHero>? StageHeroChanged;

    void AddEntity(StageEntity entity);

    void AddPlayer(StageHero hero);

    void RemoveEntity(StageEntity entity);

    void ReplacePlayer(StageHero hero);

    /// <summary>Null on a stage without a level.</summary>
    World? World { get; }

    StageHero? Hero { get; }

    StageCamera? Camera { get; }

    bool IsStarted { get; }

    bool IsPaused { get; }

    void SendLevelMessage(string message, SceneObject go, object? arg = null);

    Vector2? FindClosestEnemyPos();

    StageActor? FindClosestTarget(
        StageActor actor, LayerMask targetLayer, out float sqrDistance, bool isInCamera, bool includeHero);

    StageActor? FindClosestTargetByTag(
        StageActor actor, string targetTag, out float sqrDistance, bool isInCamera, bool includeHero);

    /// <summary>The money collected in this fight.</summary>
    Inventory Inventory { get; }

    FightMode FightMode { get; }

    StageWeaponData WeaponData { get; }

    HashSet<WeaponType> CollectedWeapons { get; }

    HashSet<DroneCategory> CollectedDrones { get; }

    HashSet<HeroId> CollectedEscapePods { get; }

    /// <summary>Seconds for which the fight has run; it stands still during a pause.</summary>
    float StageTime { get; }

    bool IsWalkable(Vector2 position, bool checkSeeable);

    void ShowWeaponSwitcher(bool show);

    bool IsDisplayingWeaponSwitcher { get; }

    DeathQuota? DeathQuota { get; }

    HeroId EquippedEscapePod { get; set; }

    /// <summary>True while the camera only scrolls forward, which holds the hero above its bottom edge.</summary>
    bool RestrictToCameraBoudary { get; }

    void CountDownHeroRebornTime();

    /// <summary>The offset to the nearest visible enemy inside a narrow cone around the direction.</summary>
    Vector2? FindClosestEnemyDirByDir(Vector2 origin, Vector2 dir, float sqrRange);

    void ClearBullets();
}
