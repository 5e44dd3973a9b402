namespace Vyr;

/// <summary>Puts the enemies it passes to sleep; it neither hurts nor ends.</summary>
public sealed class ParalyzerBullet : QelBullet
{
    [Authored] private float sleepTimeInSecond;
    [Authored] private SceneObject sleepSparkle = null!;

    public override void WhenTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag != "Enemy" || other.LiveActor() is not { IsPaused: false } actor)
            return;
        actor.PauseWithTime(sleepTimeInSecond);
        Pool.Take(sleepSparkle, actor.IndicatorTarget.Position, 0, actor.Transform);
    }
}

/// <summary>Sets the enemies it hits alight.</summary>
public sealed class BurnEffectBullet : QelBullet
{
    [Authored] private BurnAccumulator accumulator = null!;

    public override void WhenTriggerEntered(Collider other)
    {
        base.WhenTriggerEntered(other);
        if (other.LiveActor() is EnemyStageActor enemy && enemy.GetInChildren<BurnAccumulator>() is null)
            accumulator.Instantiate(enemy.Transform);
    }
}

/// <summary>Slows the enemies it hits, and in the end freezes them.</summary>
public sealed class IceBullet : QelBullet
{
    [Authored] private float reducedSpeed = 0.5f;
    [Authored] private FreezeAccumulator accumulator = null!;

    /// <summary>One hit is enough to freeze.</summary>
    [Authored] private bool freezing;

    public override void WhenTriggerEntered(Collider other)
    {
        base.WhenTriggerEntered(other);
        if (other.LiveActor() is not EnemyStageActor enemy)
            return;
        if (enemy.GetInChildren<FreezeAccumulator>() is not { } ice)
        {
            ice = accumulator.Instantiate(enemy.Transform);
            ice.InitAccumulator(enemy.Transform);
        }

        ice.AggravatingFreezingEffect(reducedSpeed, freezing);
    }
}
