namespace Vyr;

/// <summary>How often an air support can be called.</summary>
public sealed class AirSupportStatistics
{
    public Attribute ammo = new();

    public void Set(AirSupportStatistics a) => ammo.Set(a.ammo);

    public void Add(AirSupportStatistics a) => ammo += a.ammo;

    public void Release() => ammo.Release();
}

/// <summary>What one hit of an air support does.</summary>
public sealed class AirSupportWeaponStatistics
{
    public Attribute attack = new();
    public Attribute impulse = new();

    /// <summary>By the target's region; empty means full damage everywhere.</summary>
    public Attribute[] regionDamageRates = [];

    public void Set(AirSupportWeaponStatistics a)
    {
        attack.Set(a.attack);
        impulse.Set(a.impulse);
    }

    public void Add(AirSupportWeaponStatistics a)
    {
        attack += a.attack;
        impulse += a.impulse;
    }
}
