namespace Vyr;

/// <summary>For a while, drops bullets on a ring around the fire spot instead of shooting them.</summary>
public abstract class AreaDropShot : QelBaseShot
{
    public float durationInMs;
    public float betweenDelayInMs;

    public override Routine? StartShot() => StartRoutine(ShotCoroutine());

    /// <summary>A distance between the two, leaning to the outer one so that the ring fills more evenly.</summary>
    protected static float RandomRange(float min, float max) => min + (RandomValue() * (max - min));

    /// <summary>A fraction that leans towards 1, as often as its square root.</summary>
    protected static float RandomValue()
    {
        float value;
        do
            value = Rng.Value;
        while (MathF.Sqrt(value) < Rng.Value);
        return value;
    }

    protected abstract void Drop();

    protected Vector2 RandomPointAt(float distance) => FireSpot.Position + (Rng.InUnitCircle.Normalized() * distance);

    private Steps ShotCoroutine()
    {
        var remaining = durationInMs / 1000;
        var lastDrop = float.PositiveInfinity;
        while (FireSpot.Exists())
        {
            if (lastDrop - remaining > betweenDelayInMs / 1000)
            {
                Drop();
                lastDrop = remaining;
            }

            if (remaining <= 0)
                break;
            yield return null;
            remaining -= QelTimer.instance.deltaTime;
        }

        FinishedShot();
    }
}

/// <summary>Lets rings of rocks fall around an enemy; the inner limit depends on how hurt it is.</summary>
public sealed class RockfallShot : AreaDropShot
{
    [Authored] private float rockHeight;
    [Authored] private float minFallingRange0;
    [Authored] private float minFallingRange1;
    [Authored] private float minFallingRange2;
    [Authored] private float maxFallingRange;

    /// <summary>Rocks for each unit of a ring's radius.</summary>
    [Authored] private float rockDensity = 1;
    private float minFallingRange;

    public override Routine? StartShot()
    {
        minFallingRange = GetMinFallingRange();
        return base.StartShot();
    }

    protected override void Drop() => FallingRocks();

    /// <summary>The more hurt the enemy that fires, the closer to it the rocks may fall.</summary>
    private float GetMinFallingRange() => (userData as StageActor)?.Health.Ratio switch
    {
        <= 0.2f => minFallingRange2,
        <= 0.5f => minFallingRange1,
        _ => minFallingRange0,
    };

    private void FallingRocks()
    {
        var range = RandomRange(minFallingRange, maxFallingRange);
        for (var count = rockDensity * range; count > 0; count--)
        {
            var ground = RandomPointAt(range);
            var rock = (ReachTargetBullet?)GetBulletWithWorldPos(ground + new Vector2(0, rockHeight));
            rock?.targetPos = ground;
            Launch(rock, m_bulletSpeed, -90);
        }
    }
}

/// <summary>Raises standing bullets one by one around the fire spot.</summary>
public sealed class IcicleShot : AreaDropShot
{
    [Authored] private List<SceneObject> bulletList = [];
    [Authored] private float maxCoverRange;
    [Authored] private float minCoverRange;

    protected override void Drop() => CoverOneIcicle();

    private void CoverOneIcicle()
    {
        var position = FireSpot.Position + RandomPos();
        var icicle = bulletList.Count == 0
            ? GetBulletWithWorldPos(position)
            : QelObjectPool.GetBullet(bulletList[Rng.Range(0, bulletList.Count)], position, AdjustedAngle);
        Launch(icicle, 0, 0);
    }

    private Vector2 RandomPos()
    {
        var distance = RandomRange(minCoverRange, maxCoverRange);
        return Rng.InUnitCircle.Normalized() * distance;
    }
}
