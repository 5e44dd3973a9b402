namespace Vyr;

/// <summary>A spawner whose enemies arrive with their spawn effect and get a first order.</summary>
public abstract class EnemySpawner : Spawner
{
    protected override void OnSpawned(SceneObject spawned)
    {
        if (spawned.Get<EnemyStageActor>() is not { } enemy)
        {
            return;
        }

        if (enemy.spawnAnimation is { } effect)
        {
            Pool.Take(effect, enemy.Location);
        }

        GiveFirstOrder(enemy);
    }

    protected virtual void GiveFirstOrder(EnemyStageActor enemy)
    {
    }

    protected void Restart()
    {
        source.Reset();
        StartSpawning();
    }
}

/// <summary>Spawns enemies and leaves them to their own devices.</summary>
public sealed class OpenSpaceEnemySpawner : EnemySpawner;

/// <summary>Spawns enemies that walk to one place.</summary>
public sealed class TargetPositionEnemySpawner : EnemySpawner
{
    public Vector2 targetPosition;

    /// <summary>Whether the place is an offset from the spawner.</summary>
    public bool relative = true;

    public void MoveToTargetPosition(Vector2 position, bool isRelative)
    {
        (targetPosition, relative) = (position, isRelative);
        Restart();
    }

    protected override void GiveFirstOrder(EnemyStageActor enemy) =>
        enemy.MoveTo(relative ? Transform.Position + targetPosition : targetPosition);
}

/// <summary>An entry of a spawner's list that changes some values of each enemy it gives.</summary>
public sealed class EnemySpawnEntry : SpawnEntry
{
    public bool useData = true;
    public EnemyData data = new();

    protected override void Prepare(SceneObject spawned)
    {
        if (useData && spawned.Get<EnemyStageActor>() is { } enemy)
        {
            data.Apply(enemy);
        }
    }
}
