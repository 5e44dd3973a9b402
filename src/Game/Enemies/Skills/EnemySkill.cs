namespace Vyr;

/// <summary>A skill that is one routine of a certain kind of enemy, and is finished when that routine ends.</summary>
public abstract class EnemySkill<TOwner> : GenericSkill<TOwner>
    where TOwner : EnemyStageActor
{
    protected TOwner Owner => targetActor!;

    /// <summary>False lets a play spend the cooldown and finish at once, as it does on an owner of another kind.</summary>
    protected virtual bool HasWork => targetActor is not null;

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
