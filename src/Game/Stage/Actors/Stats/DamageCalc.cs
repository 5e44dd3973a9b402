namespace Vyr;

/// <summary>The element of a hit. Its value indexes an actor's damage rates.</summary>
public enum DamageType
{
    None = -1,
    Ice,
    Fire,
    Voodoo,
    Eletric,
    Acid,
    Physical,
}

/// <summary>Where an actor moves. Its value indexes a hit's region rates.</summary>
public enum StageActorRegionType
{
    Ground,
    Air,
    UnderGround,
}

/// <summary>Turns a hit into the health that it removes.</summary>
public static class DamageCalc
{
    /// <summary>A rate that is not given counts as 1.</summary>
    public static float Calc(
        DamageType damageType, float damage, Attribute[]? regionDamageRates, StageActorRegionType actorRegionType,
        float[] actorDamageRates)
    {
        if (damageType != DamageType.None && (int)damageType < actorDamageRates.Length)
            damage *= actorDamageRates[(int)damageType];
        if ((int)actorRegionType < regionDamageRates?.Length)
            damage *= regionDamageRates[(int)actorRegionType].Current;
        return damage;
    }
}
