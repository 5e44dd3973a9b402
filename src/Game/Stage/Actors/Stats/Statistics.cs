namespace Vyr;

/// <summary>A bullet's hit points, its damage, and the multiplier for each region that it can hit.</summary>
public sealed class BulletStatistics
{
    public Attribute health = new();
    public Attribute damage = new();
    public Attribute[] regionDamageRates = [new(), new()];

    public void Set(BulletStatistics a)
    {
        health.Set(a.health);
        damage.Set(a.damage);
        for (var i = 0; i < Math.Min(regionDamageRates.Length, a.regionDamageRates.Length); i++)
            regionDamageRates[i].Set(a.regionDamageRates[i]);
    }

    public void Add(BulletStatistics a)
    {
        health += a.health;
        damage += a.damage;
        for (var i = 0; i < Math.Min(regionDamageRates.Length, a.regionDamageRates.Length); i++)
            regionDamageRates[i].Add(a.regionDamageRates[i]);
    }

    public void Reset() => health.Set(health.Max);
}

/// <summary>The strength of a melee weapon.</summary>
public sealed class MeleeStatistics
{
    public Attribute attack = new();

    public void Set(MeleeStatistics a) => attack.Set(a.attack);

    public void Add(MeleeStatistics a) => attack += a.attack;
}

/// <summary>The toughness of scenery that can be shot apart.</summary>
public sealed class DestructibleStatistics
{
    public Attribute health = new();
}
