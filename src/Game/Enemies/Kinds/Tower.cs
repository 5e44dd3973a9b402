/*
 * Makes the rigid body dynamic when contact with the hero begins and static again when it ends;
 * without canPush, or for any other collider, the body type stays as it is.
 */
namespace Vyr;

/// <summary>A standing enemy that the hero may be allowed to push.</summary>
public sealed class Tower : EnemyStageActor, ICollisionExit
{
    public bool canPush;

    public override void WhenCollisionBegan(Contact contact)
    {
        base.WhenCollisionBegan(contact);
        SetBodyOnHeroContact(contact, BodyType.Dynamic);
    }

    public void WhenCollisionEnded(Contact contact) => SetBodyOnHeroContact(contact, BodyType.Static);

    private void SetBodyOnHeroContact(Contact contact, BodyType type)
    {
        if (canPush && contact.Other.Get<StageHero>() is not null)
            CachedRigidbody?.Type = type;
    }
}
