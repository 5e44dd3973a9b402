namespace Vyr;

/// <summary>What a weapon upgrade improves. Saved in profiles.</summary>
public enum WeaponUpgradeCategory
{
    PowerUp = 0,
    Damage = 1,
    Ammo = 2,
    Cooldown = 3,
    BulletSpeed = 4,
    BulletReleaseTime = 5,
    BlastRange = 6,
    BlastSpeed = 7,
    Block = 8,
}

/// <summary>What a player upgrade improves. Saved in profiles.</summary>
public enum PlayerUpgradeCategory
{
    None = 0,
    AddHealthPoint = 1,
    AddPrimaryWeaponSlot = 2,
    AddDroneSlot = 3,
    IncreaseChargeSpeed = 4,
    IncreaseDischargeTime = 5,
    IncreaseDischargePower = 6,
    UnlockPrimaryWeapon = 101,
}

/// <summary>What a melee upgrade improves.</summary>
public enum MeleeUpgradeCategory
{
    PowerUp,
    Damage,
}

/// <summary>The tab that a tech-tree item is listed under.</summary>
public enum TechTreeCategory
{
    PrimaryWeapon,
    SecondaryWeapon,
    Others,
}
