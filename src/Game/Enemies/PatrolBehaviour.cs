/*
 * Gives the enemy beside it one move order per call of Patrol, towards the current waypoint. The
 * first call starts at the nearest waypoint, and coming within ReachedDistance moves currentIndex
 * on to the next that exists. The index is kept between calls, so a patrol that was broken off
 * goes on where it stopped.
 */
namespace Vyr;

/// <summary>The route that the enemy beside it walks while it sees no target. Missing waypoints are skipped.</summary>
public sealed class PatrolBehaviour : Component
{
    private const float ReachedDistance = 1;

    public bool loop = true;
    public Transform?[] targets = [];

    private int currentIndex = -1;
    private bool stopPatrol;
    private EnemyStageActor actor = null!;

    public Transform? CurrentTarget => currentIndex >= 0 && currentIndex < targets.Length ? targets[currentIndex].IfExists() : null;

    public bool IsReady => !stopPatrol && CountWaypoints() >= 2;

    public void Patrol()
    {
        // With at least one waypoint left, both searches below must find one, which is what lets
        // CurrentTarget be used without a null check further down.
        if (CountWaypoints() == 0)
            return;

        if (currentIndex == -1)
            currentIndex = FindClosetTargetIndex();
        // The waypoint chosen earlier may have been destroyed since.
        if (CurrentTarget is null)
            currentIndex = GetNextIndex(currentIndex);

        if (Vector2.Distance(Transform.Position, CurrentTarget!.Position) < ReachedDistance)
        {
            currentIndex = GetNextIndex(currentIndex);
            if (!loop && currentIndex == targets.Length - 1)
            {
                stopPatrol = true;
                return;
            }
        }

        actor.MoveTo(CurrentTarget.Position);
    }

    /// <summary>The nearest waypoint, or -1 when there is none.</summary>
    public int FindClosetTargetIndex()
    {
        var (closest, least) = (-1, float.PositiveInfinity);
        for (var i = 0; i < targets.Length; i++)
        {
            if (targets[i].IfExists() is not { } waypoint)
                continue;
            // Squared distances rank the same as real ones, and the strict comparison keeps the
            // earlier waypoint on a tie.
            if (Vector2.DistanceSquared(Transform.Position, waypoint.Position) is var distance && distance < least)
                (closest, least) = (i, distance);
        }

        return closest;
    }

    /// <summary>The next waypoint that exists, wrapping round, or -1 when there is none.</summary>
    public int GetNextIndex(int index)
    {
        // The last step comes back to index itself, so a sole waypoint is its own successor. With
        // three waypoints, index 2 tries 0, 1, then 2.
        for (var step = 1; step <= targets.Length; step++)
        {
            if (targets[(index + step) % targets.Length].Exists())
                return (index + step) % targets.Length;
        }

        return -1;
    }

    protected override void WhenCreated() => actor = this.Require<EnemyStageActor>();

    private int CountWaypoints()
    {
        var count = 0;
        foreach (var target in targets)
            count += target.Exists() ? 1 : 0;
        return count;
    }
}

/// <summary>Marks an object as a stop of a patrol route.</summary>
public sealed class PatrolWaypoint : Component
{
    public float StopProbability = 0.5f;
    public float StopDuration = 3;
    public float StopDurationVariation = 2;
}
