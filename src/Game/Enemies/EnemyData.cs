namespace Vyr;

/// <summary>What a spawner changes on the enemies that it makes. A value left at zero or empty changes nothing.</summary>
public sealed class EnemyData
{
    public float sightRange;
    public float speed;
    public Attribute hp = new();
    public EnemyStageActor.ShootAction[] shootActions = [];

    public void Apply(EnemyStageActor instance)
    {
        if (sightRange > 0)
            instance.sightRange = sightRange;
        if (speed > 0)
            instance.Agent?.maxSpeed = speed;
        if (hp.current > 0)
            instance.stats.health.Set(hp);
        if (shootActions.Length == 0)
            return;

        instance.ShootActions = shootActions;
        instance.ReloadWeapons();
    }
}
