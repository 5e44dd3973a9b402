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

    /// <summary>The direction to the target when the shot began, from 0 to 360, and the window around it.</summary>
    protected float targetAngle, maxTargetAngle, minTargetAngle;

    protected Vector2 lastBulletPosition;
    public string aimingTag = "";
    private SceneObject? aimingTarget;
    private readonly ClockWait delay = new();

    public override Routine? StartShot() => StartRoutine(ShotCoroutine());

    /// <summary>Whether an angle lies outside the window, which may reach below 0 or past 360.</summary>
    protected virtual bool IsOverTargetRange(float angle)
    {
        angle = angle < 0 ? angle + 360 : angle % 360;
        var (min, max) = (minTargetAngle, maxTargetAngle);
        var inside = (min >= 0 && max >= min && min < angle && angle < max)
            || (min < 0 && min < max && (angle >= min + 360 || angle <= max))
            || (max > min && max >= 360 && (angle > min || angle < max % 360));
        return !inside;
    }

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
        lastBulletPosition = FireSpot.Position;
        m_angle = targetAngle = m_angle < 0 ? m_angle + 360 : m_angle;
        maxTargetAngle = targetAngle + (adjustmentAngleOffsetRange / 2);
        minTargetAngle = targetAngle - (adjustmentAngleOffsetRange / 2);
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
