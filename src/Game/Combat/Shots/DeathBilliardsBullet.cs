/*
 * Handles each hit by either turning toward another live actor or exploding. HandleHitActor counts
 * the hits of the current flight and asks FindClosestCollider for the next target; reaching
 * maxHitCount, finding nobody or touching a blockage leads to FinalExplosion, which returns the
 * bullet to the pool.
 */
namespace Vyr;

/// <summary>After each hit it caroms to the nearest other actor, and it ends in a final explosion.</summary>
public sealed class DeathBilliardsBullet : QelBullet
{
    [Authored] private int maxHitCount = 3;
    [Authored] private int maxDistance = 3;
    [Authored] private LayerMask layerMask;
    [Authored] private SceneObject finalExplosionAnimation = null!;
    private readonly Collider?[] overlapResults = new Collider?[5];
    private int hitCount;

    public override void HandleHitActor(StageActor? actor, Vector2? contactPoint = null)
    {
        base.HandleHitActor(actor, contactPoint);
        // Checked after the base call, which may itself have ended the flight.
        if (actor is null || !shooting)
            return;
        // With maxHitCount 3, hits one and two may carom and the third explodes without a search.
        if (++hitCount < maxHitCount && FindClosestCollider(actor) is { } nextTarget)
        {
            Angle = (nextTarget.Bounds.Center - Transform.Position).Degrees();
            PlayHitEffect(Transform.Position, actor.bulletTargetMaterial);
        }
        else
        {
            FinalExplosion();
        }
    }

    protected override void OnShot() => hitCount = 0;

    protected override void HandleHitBlockage(Blockage? blockage, Vector2? contactPoint) => FinalExplosion();

    private Collider? FindClosestCollider(StageActor currentHittedActor)
    {
        Collider? closest = null;
        // Only the first count entries belong to this query; later slots may hold colliders from
        // an earlier one. The buffer limits a search to five candidates.
        var count = Physics.OverlapCircle(Transform.Position, maxDistance, layerMask, overlapResults);
        foreach (var found in overlapResults.AsSpan(0, count))
        {
            if (found!.LiveActor() is not { } actor || actor == currentHittedActor)
                continue;
            if (closest is null || Transform.Distance(actor.Transform) < Transform.Distance(closest.Transform))
                closest = found;
        }

        return closest;
    }

    private void FinalExplosion()
    {
        Pool.Take(finalExplosionAnimation, Transform.Position);
        OnExplode();
        ReturnToPool();
    }
}
