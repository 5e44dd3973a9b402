/*
 * Stores a mode with its data, then gives each enemy the matching order as it arrives. The three
 * public order methods set their fields before Restart, which resets the source and starts
 * spawning, so new arrivals see the new order. Enemies already out keep theirs.
 */
namespace Vyr;

/// <summary>Spawns enemies that follow a target, walk to a place or patrol a route.</summary>
public sealed class StageEnemySpawner : EnemySpawner
{
    private const float EnemyDepth = 10;

    public TargetMode mode;
    public Transform? target;

    /// <summary>Finds the object to follow when <see cref="target"/> is unset.</summary>
    public string? targetTag;
    public Vector2 targetPosition;
    public bool isRelativeTargetPosition = true;
    public Transform[] patrolTargets = [];

    public enum TargetMode
    {
        None,
        FollowTarget,
        MoveToPosition,
        Patrol,
    }

    public void FollowTarget(Transform followed)
    {
        (mode, target) = (TargetMode.FollowTarget, followed);
        Restart();
    }

    public void MoveToTargetPosition(Vector2 position, bool relative)
    {
        (mode, targetPosition, isRelativeTargetPosition) = (TargetMode.MoveToPosition, position, relative);
        Restart();
    }

    public void PatrolToTargets(Transform[] targets)
    {
        (mode, patrolTargets) = (TargetMode.Patrol, targets);
        Restart();
    }

    /// <summary>
    /// An existing target wins over the tag. The tag is searched at each call and the result is not
    /// stored, so the object followed may differ between enemies.
    /// </summary>
    public Transform? GetTarget() => target.IfExists() ?? (targetTag is null ? null : Scenes.FindWithTag(targetTag)?.Transform);

    protected override void GiveFirstOrder(EnemyStageActor enemy)
    {
        enemy.Transform.Z = EnemyDepth;
        switch (mode)
        {
            case TargetMode.Patrol:
                enemy.SetPatrolTargets(patrolTargets);
                break;
            case TargetMode.MoveToPosition:
                // A spawner at (10, 5) with a relative target of (3, 0) sends its enemies to (13,
                // 5).
                enemy.MoveTo(isRelativeTargetPosition ? Transform.Position + targetPosition : targetPosition);
                break;
            // With nothing to follow, no case matches and the enemy gets its depth but no order,
            // as in mode None.
            case TargetMode.FollowTarget when GetTarget() is { } followed:
                enemy.FollowTarget(followed);
                break;
        }
    }
}
