namespace Vyr;

/// <summary>The hero's melee skills. Profiles store the numbers, and the names are the folders under MeleeSkills/.</summary>
public enum ActorSkillType
{
    None = 0,
    GearStorm = 1,
    MetalDash = 2,
    Evade = 3,
    Melee = 4,
    Block = 5,
    InvincibleDash = 6,
    SuperGearStorm = 7,
    PopcornProDash = 8,
}
