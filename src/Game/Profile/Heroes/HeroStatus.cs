/*
 * Holds one hero's hit points, equipment and purchase flag; HeroStatusStore copies a template's
 * default status through the copy constructor, then gives the copy its own full health.
 */
namespace Vyr;

/// <summary>One hero's saved hit points and loadout. <c>None</c> marks an empty slot.</summary>
public class HeroStatus
{
    public Attribute hp = new();
    /// <summary>
    /// One entry per slot, filled at once with the enum's zero value, so a slot index is valid
    /// before anything is equipped.
    /// </summary>
    public List<WeaponType> equippedPrimearyWeapons = [.. new WeaponType[GameUser.MAX_PRIMARY_WEAPON_SLOT_NUM]];
    public List<WeaponType> equippedSecondaryWeapons = [.. new WeaponType[GameUser.MAX_SECONDARY_WEAPON_SLOT_NUM]];
    public List<DroneCategory> equippedDrones = [.. new DroneCategory[GameUser.MAX_DRONE_SLOT_NUM]];
    public ActorSkillType equippedSkill;
    public AirSupportCategory equippedAirSupport;
    public bool purchased;

    public HeroStatus()
    {
    }

    public HeroStatus(HeroStatus other)
    {
        // Hit points and lists are duplicated rather than shared, so equipping one hero leaves the
        // status it was copied from unchanged.
        hp = new Attribute(other.hp);
        equippedPrimearyWeapons = [.. other.equippedPrimearyWeapons];
        equippedSecondaryWeapons = [.. other.equippedSecondaryWeapons];
        equippedDrones = [.. other.equippedDrones];
        equippedSkill = other.equippedSkill;
        equippedAirSupport = other.equippedAirSupport;
        purchased = other.purchased;
    }

    /// <summary>Returns how much of the value fitted.</summary>
    public float AddHp(float value) => hp.Add(value);

    public bool HasEquippedWeapon(WeaponType weaponType, WeaponInventoryType inventoryType) =>
        GameUser.GetWeaponInventory(inventoryType, this).Contains(weaponType);

    /// <summary>
    /// Empty slots are entries too, so asking for None answers whether a slot is free.
    /// </summary>
    public bool HasEquippedDrone(DroneCategory category) => equippedDrones.Contains(category);
}
