/*
 * Probes the physics world at the crosshair's position every frame and puts a ring on the actor
 * found there. The actor's size picks the ring, and at most one follows at a time, because Ring
 * stops the old one before it starts the next. The actor ringed last is remembered, so that a
 * crosshair resting on it does not start the ring afresh each frame.
 */
namespace Vyr;

/// <summary>Rings the actor under the crosshair.</summary>
public sealed class EnemyIndicator : Component
{
    /// <summary>One ring for each size of actor, smallest first.</summary>
    [Authored] private TargetFollower[] indicators = [];

    /// <summary>How often the rings were meant to be updated; they follow the crosshair every frame.</summary>
    [Authored] public float interval = 0.1f;

    private readonly Collider?[] found = new Collider?[8];
    private TargetFollower? activeIndicator;
    private StageActor? targetActor;

    protected override void WhenStarted() => Array.ForEach(indicators, ring => ring.StopFollow());

    protected override void EachFrame()
    {
        if (UnderCrossHair() is not { } collider)
        {
            Ring(null);
        }
        else if (collider.Get<StageActor>() is { actorSize: not StageActorSize.None } actor && actor != targetActor)
        {
            Ring(actor);
        }
    }

    private Collider? UnderCrossHair()
    {
        if (CrossHair.instance.IfExists() is not { IsActiveAndEnabled: true } crossHair)
        {
            return null;
        }

        int count = Physics.OverlapCircle(crossHair.GetWorldPosition(), 0.01f, LayerMask.All, found);
        // The buffer is reused, so entries from count on may be left over from an earlier frame
        // and must not be read.
        for (int i = 0; i < count; i++)
        {
            if (found[i]!.SceneObject.Tag is "Enemy" or "Actor")
            {
                return found[i];
            }
        }

        return null;
    }

    private void Ring(StageActor? actor)
    {
        activeIndicator?.StopFollow();
        targetActor = actor;
        // The size's enum value is the index, so indicators needs an entry for each size that
        // EachFrame lets through.
        activeIndicator = actor is null ? null : indicators[(int)actor.actorSize];
        activeIndicator?.Follow(actor!.IndicatorTarget);
    }
}
