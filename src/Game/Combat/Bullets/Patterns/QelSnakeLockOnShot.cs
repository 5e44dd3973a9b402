namespace Vyr;

/// <summary>Lays a trail of standing bullets that wriggles toward the object with a tag.</summary>
public class QelSnakeLockOnShot : QelBaseShot
{
    public float distanceInterval = 0.1f;

    /// <summary>Milliseconds before each bullet.</summary>
    public float nextDelay;

    /// <summary>The width of a large wriggle, and of the window around the target's direction that the trail keeps to.</summary>
    public float adjustmentAngleOffsetRange = 90;
    public float fineTuningAngleOffsetRange;

    /// <summary>The chance of a large wriggle, in percent.</summary>
    public float adjustmentAngleProbability;
    public string aimingTag = "";
    private SceneObject? aimingTarget;
    private float targetAngle;
    private readonly ClockWait delay = new();

    public override Routine? StartShot() => StartRoutine(ShotCoroutine());

    protected virtual bool IsOverTargetRange(float angle) =>
        MathF.Abs(Maths.DeltaAngle(targetAngle, angle)) > adjustmentAngleOffsetRange / 2;

    protected virtual void UpdateAngle()
    {
        var wriggle = Rng.Value > adjustmentAngleProbability / 100 ? fineTuningAngleOffsetRange : adjustmentAngleOffsetRange;
        m_angle = QelUtil.RandomAngle(m_angle, wriggle);
        if (IsOverTargetRange(m_angle))
            m_angle = targetAngle;
    }

    protected virtual Steps ShotCoroutine()
    {
        if (!TryBeginShot())
            yield break;

        var count = AimAtTagged(aimingTag, ref aimingTarget) ? m_bulletNum : 0;
        var lastBulletPosition = FireSpot.Position;
        targetAngle = m_angle;
        for (var i = 0; i < count; i++)
        {
            if (nextDelay > 0)
                yield return delay.Restart(nextDelay / 1000);
            if (GetBullet() is not { } bullet)
                break;
            UpdateAngle();
            bullet.Transform.Position = lastBulletPosition += Maths.Direction(m_angle) * distanceInterval;
            Launch(bullet, 0, 0);
        }

        EndShot();
    }
}
