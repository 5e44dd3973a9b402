namespace Vyr;

/// <summary>A weapon's upgrade level; <see cref="MaxOut"/> is the variant that a discharge swaps in.</summary>
public enum WeaponLevel
{
    Level1,
    Level2,
    Level3,
    Level4,
    MaxOut,
}

/// <summary>Which of the hero's two inventories a weapon goes into.</summary>
public enum WeaponInventoryType
{
    Primary,
    Secondary,
}

/// <summary>How a secondary weapon is aimed from its button.</summary>
public enum WeaponOpMode
{
    InstantFire,
    AimToDir,
    AimToPos,
}

/// <summary>Upgradable figures of a weapon's bullets; the blast ones are for shots that its bullets carry.</summary>
public enum WeaponExtendedAttributeType
{
    BulletSpeed,
    BulletReleaseTime,
    BlastRange,
    BlastSpeed,
}
