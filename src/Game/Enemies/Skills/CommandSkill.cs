namespace Vyr;

/// <summary>A boss's order that its surviving parts carry out one after another, unless one of them is cooling down.</summary>
public abstract class CommandSkill<TOwner> : EnemySkill<TOwner>
    where TOwner : EnemyStageActor
{
    /// <summary>Milliseconds after each part.</summary>
    public float interval;

    protected abstract IEnumerable<EnemyStageActor> Parts { get; }

    /// <summary>The wait before the first part; null is one frame.</summary>
    protected abstract Wait? Delay { get; }

    protected override bool HasWork => base.HasWork && !Parts.Any(part => part.Exists() && IsCooling(part));

    protected abstract bool IsCooling(EnemyStageActor part);

    protected abstract void Order(EnemyStageActor part);

    /// <summary>Gives the order without asking whether the parts are ready.</summary>
    protected Routine OrderAll() => StartRoutine(Perform(default));

    protected override Steps Perform(Vector2 dir)
    {
        yield return Delay;
        foreach (var part in Parts.Where(part => part.Exists()))
        {
            Order(part);
            yield return Milliseconds(interval);
        }
    }
}
