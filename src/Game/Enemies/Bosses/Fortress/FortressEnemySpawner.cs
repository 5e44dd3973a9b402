namespace Vyr;

/// <summary>Opens a gate for each enemy that it releases, and sends the enemy out before it starts to think.</summary>
public sealed class FortressEnemySpawner : Spawner
{
    public TweenPlayer gateAni = null!;
    public Collider gate = null!;
    public float gateOpenTime = 2;
    public float aiPauseTime = 1;

    protected override Steps SpawnOne()
    {
        while (!source.CanSpawn)
            yield return null;

        gate.Enabled = false;
        var enemy = Spawn()?.Get<EnemyStageActor>();
        gateAni.PlayForward();
        while (gateAni.IsPlaying)
            yield return null;

        if (enemy.IfExists() is { Target: { } target } released)
        {
            released.MoveTo(target.Location);
            released.PauseAI(aiPauseTime);
        }

        yield return Wait.Seconds(gateOpenTime);
        gateAni.PlayBackward();
        gate.Enabled = true;
        while (gateAni.IsPlaying)
            yield return null;
    }
}
