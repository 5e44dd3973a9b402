/*
 * Holds four figures that Set overwrites and Add raises, one by one, from another set.
 */
namespace Vyr;

/// <summary>A weapon's ammunition, charge per hit, cooldown in milliseconds and damage.</summary>
public sealed class WeaponStatistics
{
    public Attribute ammo = new();
    public Attribute chargeRate = new();
    public Attribute cooldown = new();
    public Attribute damage = new();

    /// <summary>
    /// The values go through each Attribute's own Set, so the fields keep the objects they hold.
    /// </summary>
    public void Set(WeaponStatistics a)
    {
        ammo.Set(a.ammo);
        chargeRate.Set(a.chargeRate);
        cooldown.Set(a.cooldown);
        damage.Set(a.damage);
    }

    public void Add(WeaponStatistics a)
    {
        chargeRate += a.chargeRate;
        AddAmmo(a.ammo);
        AddCooldown(a.cooldown);
        AddDamage(a.damage);
    }

    public void AddAmmo(Attribute a) => ammo += a;

    public void AddCooldown(Attribute a) => cooldown += a;

    public void AddDamage(Attribute a) => damage += a;
}
