namespace Vyr;

/// <summary>Brings enemies onto the stage.</summary>
public static class EnemyStageActorHelper
{
    /// <summary>Spawns an enemy, with its spawn effect, somewhere within a radius of a place.</summary>
    public static EnemyStageActor SpawnEnemy(EnemyStageActor orginal, Vector2 position, float radius)
    {
        if (radius != 0)
            position += Rng.InUnitCircle * radius;

        var enemy = orginal.Instantiate(position);
        if (enemy.spawnAnimation is { } effect)
            Pool.Take(effect, position);
        return enemy;
    }
}
