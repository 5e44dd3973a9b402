namespace Vyr;

/// <summary>The shell that the octopus breaks out of.</summary>
public sealed class Saturn : EnemyStageActor
{
    public SceneObject octopusPrefab = null!;

    protected override bool OnDie()
    {
        octopusPrefab.Instantiate(Location);
        base.OnDie();
        return true;
    }
}
