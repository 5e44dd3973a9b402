namespace Vyr;

/// <summary>Bullets spaced evenly round a circle, all at once.</summary>
public abstract class QelRingShot : QelVolleyShot
{
    public override Routine? StartShot()
    {
        if (!CheckSettings())
            return null;
        for (var number = 0; number < m_bulletNum && FireBullet(number);)
            number++;
        OnRingFired();
        EndShot();
        return null;
    }

    protected virtual void OnRingFired()
    {
    }

    protected float RingAngle(int number) => 360f / m_bulletNum * number;
}

/// <summary>A plain ring.</summary>
public sealed class QelCircleShot : QelRingShot
{
    public override Routine? StartShot()
    {
        m_shooting = true;
        return base.StartShot();
    }

    protected override bool FireBullet(int number) => Fire(m_bulletSpeed, RingAngle(number) + angleOffset);
}

/// <summary>A ring whose upper half shows the bullets' picture mirrored.</summary>
public sealed class QelIceFlowersShot : QelRingShot
{
    protected override bool FireBullet(int number)
    {
        var bullet = GetBullet();
        if (RingAngle(number) is > 0 and <= 180)
            bullet?.Transform.LocalScale *= new Vector2(1, -1);
        return Launch(bullet, m_bulletSpeed, RingAngle(number));
    }
}

/// <summary>A ring with a gap to slip through.</summary>
public abstract class QelBaseHoleCirlceShot : QelRingShot
{
    public float m_holeSize = 20;

    protected abstract float GetTargetAngle();

    protected override bool FireBullet(int number) =>
        MathF.Abs(Maths.DeltaAngle(RingAngle(number), GetTargetAngle())) <= m_holeSize / 2
            || Fire(m_bulletSpeed, RingAngle(number));
}

/// <summary>A ring with its gap at a fixed angle.</summary>
public sealed class QelHoleCircleShot : QelBaseHoleCirlceShot
{
    public float m_holeCenterAngle = 180;

    protected override float GetTargetAngle() => QelUtil.GetNormalizedAngle(m_holeCenterAngle);
}

/// <summary>A ring with its gap along the weapon's aim.</summary>
public sealed class QelHoleCircleLockOnShot : QelBaseHoleCirlceShot
{
    protected override float GetTargetAngle() => AdjustedAngle;
}
