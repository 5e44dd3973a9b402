namespace Vyr;

/// <summary>A skill that is one routine of a certain kind of enemy, and is finished when that routine ends.</summary>
public abstract class EnemySkill<TOwner> : ActorSkill
    where TOwner : EnemyStageActor
{
    protected TOwner Owner => (TOwner)actor;

    /// <summary>False lets a play spend the cooldown and finish at once.</summary>
    protected virtual bool HasWork => true;

    protected static Wait Milliseconds(float timeInMs) => Wait.Seconds(timeInMs / 1000);

    protected sealed override Routine? OnPlay(Vector2 dir)
    {
        if (!HasWork)
        {
            FinishSkill();
            return null;
        }

        isPlaying = true;
        return actor.KeepAwakeDuring(StartRoutine(PerformAndFinish(dir)));
    }

    protected abstract Steps Perform(Vector2 dir);

    private Steps PerformAndFinish(Vector2 dir)
    {
        yield return Wait.For(Perform(dir));
        if (isPlaying)
            FinishSkill();
    }
}
