namespace Vyr;

/// <summary>An enemy that stays on the stage when it is dead. Whatever kills it, it dies only once.</summary>
public abstract class RemainingEnemy : EnemyStageActor
{
    private bool isRemains;

    public override bool IsVulnerable => !isRemains && base.IsVulnerable;

    protected override bool CanDie => !isRemains;

    protected sealed override bool OnDie()
    {
        isRemains = true;
        Health.Add(-Health.Current);
        base.OnDie();
        EnableAI(false);
        foreach (var weapon in Weapons.Weapons)
            weapon?.Silence();
        BecomeRemains();
        return false;
    }

    protected abstract void BecomeRemains();
}
