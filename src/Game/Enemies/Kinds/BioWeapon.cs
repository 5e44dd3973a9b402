namespace Vyr;

/// <summary>An enemy that grows angry with the damage of every bullet that touches it, and calms down by firing.</summary>
public sealed class BioWeapon : EnemySpriteAnimStageActor, ITriggerEnter
{
    public override void WhenCollisionBegan(Contact contact)
    {
        base.WhenCollisionBegan(contact);
        TakeOffence(contact.Other);
    }

    public void WhenTriggerEntered(Collider other) => TakeOffence(other);

    protected override void OnShootDone()
    {
        base.OnShootDone();
        ClearAnger();
    }

    private void TakeOffence(Collider other)
    {
        if (!IsActorCoolDownTime && other.Get<QelBullet>() is { } bullet)
            AddAnger((int)bullet.Damage);
    }
}
