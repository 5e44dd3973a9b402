namespace Vyr;

/// <summary>A part of a bullet that has a say whenever the bullet explodes.</summary>
public abstract class BulletAffector : Component
{
    protected QelBullet parent = null!;

    /// <summary>True keeps the bullet in play.</summary>
    public bool ApplyAffect(QelBullet thatParent)
    {
        parent = thatParent;
        return SceneObject.IsActive && OnApplyAffect();
    }

    protected abstract bool OnApplyAffect();
}

/// <summary>Makes an explosion also hit the first actor found in a circle.</summary>
public sealed class RangeDamageAffector : BulletAffector
{
    [Authored] private float range = 1;
    [Authored] private LayerMask layerMask;

    protected override bool OnApplyAffect()
    {
        if (Physics.OverlapCircle(Transform.Position, range, layerMask)?.LiveActor() is { } actor)
            parent.HandleHitActor(actor);
        return false;
    }
}
