/*
 * Runs a grinding routine for each touched collider, and keeps it in collider2HitData with its
 * sparkle and held actor. Grind strikes at intervals while the actor lives; LetGo undoes the entry
 * when contact, the actor's life or the bullet ends.
 */
namespace Vyr;

/// <summary>A saw that holds every actor it touches, and slows down to grind them.</summary>
public sealed class BroilingSawBullet : QelBullet, ITriggerExit
{
    [Authored] private CircleCollider collider = null!;
    [Authored] private SceneObject sawingSparklePrefab = null!;
    [Authored] private float slowSpeed;
    [Authored] private float intervalInMs = 20;
    private readonly Dictionary<Collider, HitData> collider2HitData = [];
    private float originalSpeed;
    private Wait? waitInterval;

    public override void WhenTriggerEntered(Collider other)
    {
        if (other.LiveActor() is not { } actor)
            return;

        // Ends an earlier grind of the same collider, whose entry would otherwise be overwritten
        // and its routine, sparkle and hold never undone.
        LetGo(other);
        var rim = Transform.Position + ((other.Transform.Position - Transform.Position).Normalized() * collider.Radius);
        var sparkle = Pool.Take(sawingSparklePrefab, rim, 0, Transform);
        actor.Hold();
        Speed = slowSpeed;
        collider2HitData[other] = new HitData(StartRoutine(Grind(actor, other)), sparkle, actor);
    }

    public void WhenTriggerExited(Collider other) => LetGo(other);

    protected override void OnShot() => originalSpeed = Speed;

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        // LetGo removes entries during this loop, which Dictionary permits for Remove but not for
        // adding.
        foreach (var held in collider2HitData.Keys)
            LetGo(held);
    }

    private Steps Grind(StageActor actor, Collider held)
    {
        yield return null;
        while (actor.IsAlive())
        {
            if (!Battle.IsPaused)
                DoIntervalHit(actor, held);
            // Created once and shared by this bullet's grinds, so a later change of intervalInMs
            // has no effect; 20 gives 0.02 seconds.
            yield return waitInterval ??= Wait.Seconds(intervalInMs / 1000);
        }

        LetGo(held);
    }

    private void DoIntervalHit(StageActor actor, Collider held)
    {
        if (actor.IsAlive())
            HandleHitActor(actor);
        else
            LetGo(held);
    }

    private void LetGo(Collider held)
    {
        // Exit, death and disabling may each call this for one collider; only the first finds the
        // entry, so Hold is matched by a single LetGo.
        if (!collider2HitData.Remove(held, out var hit))
            return;
        hit.Repeat.Stop();
        Pool.Return(hit.Sparkle);
        hit.Actor.LetGo();
        Speed = originalSpeed;
    }

    private readonly record struct HitData(Routine Repeat, SceneObject Sparkle, StageActor Actor);
}
