namespace Vyr;

/// <summary>What an entity is to the mini map. Bosses are recognised by it too.</summary>
public enum MiniMapItemType
{
    Unknown = -1,
    Blockage,
    Player,
    NormalEnemy,
    BossEnemy,
    Box,
    PowerUp,
    Ammo,
    Copper,
    Siver,
    Gold,
    HpSmall,
    HpMedium,
    HpBig,
}

/// <summary>The side that an actor is on.</summary>
public enum StageRole
{
    Hero,
    Enemy,
    Ally,
}

/// <summary>Picks an enemy's off-screen indicator.</summary>
public enum StageActorSize
{
    None = -1,
    Small,
    Medium,
    Big,
}

/// <summary>The points of an actor that things can be attached to.</summary>
public enum StageActorAnchorType
{
    Body = 0,
    Camera = 100,
}

/// <summary>Picks the sparkle that a bullet shows on what it hits.</summary>
public enum BulletTargetMaterial
{
    Soft,
    Hard,
    Invulnerable,
}

/// <summary>How an actor's blend colour is laid over its sprites. Lightening with black shows nothing.</summary>
public enum ActorBlendMode
{
    Lighten,
    HardLight,
}
