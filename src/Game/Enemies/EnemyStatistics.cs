namespace Vyr;

/// <summary>An enemy's health, the charge that it is worth, and how much each kind of damage hurts it.</summary>
public sealed class EnemyStatistics
{
    public Attribute health = new();
    public Attribute deathCharge = new();

    /// <summary>The charge for taking the whole of its health.</summary>
    public Attribute damageCharge = new();

    /// <summary>The damage of ramming the hero.</summary>
    public Attribute deathAttack = new();

    /// <summary>A multiplier for each <see cref="DamageType"/>; 0 is immune.</summary>
    public float[] damageRates = new float[6];

    public void Set(EnemyStatistics a)
    {
        health.Set(a.health);
        deathCharge.Set(a.deathCharge);
        damageCharge.Set(a.damageCharge);
        deathAttack.Set(a.deathAttack);
        Array.Copy(a.damageRates, damageRates, damageRates.Length);
    }

    public void Add(EnemyStatistics a)
    {
        health.Add(a.health);
        deathCharge.Add(a.deathCharge);
        damageCharge.Add(a.damageCharge);
        deathAttack.Add(a.deathAttack);
        for (var i = 0; i < damageRates.Length; i++)
            damageRates[i] += a.damageRates[i];
    }
}
