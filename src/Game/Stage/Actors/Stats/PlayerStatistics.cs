/*
 * Holds five attributes that are set, added and tested together through Attribute's own methods.
 * Health alone has a special case: once its slots are at the cap, a pickup that brings more slots
 * only heals.
 */
namespace Vyr;

/// <summary>The hero's stats, and the bonus that a pickup gives to them.</summary>
public sealed class PlayerStatistics
{
    public Attribute health = new();
    public Attribute hurtCharge = new();
    public Attribute charge = new();
    public Attribute chargeComsumptionPerSecond = new();
    public Attribute speed = new();

    private bool HasEveryHealthSlot => health.Max == GameConsts.MAX_HP_SLOT;

    /// <summary>
    /// Copies values into the existing attributes, so listeners to CurrentChanged stay attached and
    /// hear the new values.
    /// </summary>
    public void Set(PlayerStatistics a)
    {
        health.Set(a.health);
        hurtCharge.Set(a.hurtCharge);
        charge.Set(a.charge);
        chargeComsumptionPerSecond.Set(a.chargeComsumptionPerSecond);
        speed.Set(a.speed);
    }

    public void Add(PlayerStatistics a)
    {
        // At the cap, a bonus of [1, 1] adds 1 to the current health, limited by the raw maximum,
        // and leaves that maximum alone.
        if (HasEveryHealthSlot && a.health.Max != 0)
            health.Add(a.health.Current);
        else
            health.Add(a.health);

        hurtCharge.Add(a.hurtCharge);
        speed.Add(a.speed);
        charge.Add(a.charge);
        chargeComsumptionPerSecond.Add(a.chargeComsumptionPerSecond);
    }

    public bool CanAdd(PlayerStatistics stats) =>
        (HasEveryHealthSlot ? !health.ReachedMax : health.CanAdd(stats.health))
        || hurtCharge.CanAdd(stats.hurtCharge)
        || speed.CanAdd(stats.speed)
        || charge.CanAdd(stats.charge)
        || chargeComsumptionPerSecond.CanAdd(stats.chargeComsumptionPerSecond);
}
