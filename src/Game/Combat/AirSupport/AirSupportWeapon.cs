namespace Vyr;

/// <summary>The part of an air support that hurts: every actor it touches is hit and pushed along its x axis.</summary>
public sealed class AirSupportWeapon : Component, ITriggerEnter, ICollisionEnter
{
    public AirSupportWeaponStatistics stats = new();
    public DamageType damageType;

    public void WhenTriggerEntered(Collider other) => Hit(other);

    public void WhenCollisionBegan(Contact contact) => Hit(contact.Other);

    protected override void WhenEnabled() => this.Require<Collider>().Enabled = true;

    private void Hit(Collider other)
    {
        if (other.LiveActor() is not { } actor)
            return;
        actor.ApplyDamage(damageType, stats.attack.Current, stats.regionDamageRates);
        if (!stats.impulse.Current.IsZero())
            actor.ApplyForce(Transform.Right * stats.impulse.Current, ForceMode.Force);
    }
}
