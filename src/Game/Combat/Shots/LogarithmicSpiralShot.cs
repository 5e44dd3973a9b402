namespace Vyr;

/// <summary>Fires bullets that each fly a logarithmic spiral, or that start from points laid along one.</summary>
public sealed class LogarithmicSpiralShot : QelVolleyShot
{
    [Authored] private bool movable = true;
    [Authored] private int circlesCount = 1;
    [Authored] private float spiralConstant = 0.1f;
    [Authored] private float exponentConstant = 0.1f;
    [Authored] private float betweenDelayInMs = 100;

    protected override string? MissingSettings => m_bulletNum > 0 ? null : "BulletNum or BulletSpeed";

    public override bool ShotOneBullet() => StepSeries();

    protected override Steps ShotCoroutine()
    {
        if (!TryBeginVolley())
            yield break;
        while (FireUntilPause() is { } pause)
            yield return pause;
        FinishedShot();
    }

    protected override float NextLineDelay() => betweenDelayInMs / 1000;

    protected override bool FireBullet(int number)
    {
        if (movable)
            MovableShot();
        else
            ImMovableShot(number);
        return true;
    }

    private void MovableShot()
    {
        for (var member = GetBullet(); member is not null; member = member.next)
        {
            // Only a spiral bullet can fly the spiral: the walk ends there, and the rest goes back unlaunched.
            if (member is not SpiralsBullet spiral)
            {
                GiveBack(member);
                return;
            }

            (spiral.spiralConstant, spiral.exponentConstant) = (spiralConstant, exponentConstant);
            Launch(spiral, m_bulletSpeed, AdjustedAngle);
        }
    }

    private void ImMovableShot(int index)
    {
        var point = LogarithmicSpiralsCoordinatesPoint(
            m_bulletNum, index, FireSpot.Position, circlesCount, spiralConstant, exponentConstant);
        for (var member = GetBulletWithWorldPos(point); member is not null; member = member.next)
            Launch(member, m_bulletSpeed, AdjustedAngle);
    }

    /// <summary>Where a bullet of the series starts on the spiral, turned by the shot's angle.</summary>
    private Vector2 LogarithmicSpiralsCoordinatesPoint(int bulletsCount, int bulletIndex, Vector2 centre, int circles, float a, float b)
    {
        var theta = MathF.Tau / bulletsCount * bulletIndex * circles;
        return centre + (Maths.Direction((theta * Maths.RadToDeg) + AdjustedAngle) * SpiralsBullet.DistanceAt(theta, a, b));
    }

    private static void GiveBack(QelBullet? unlaunched)
    {
        while (unlaunched is not null)
        {
            // Going back unlinks it from its group.
            var after = unlaunched.next;
            QelObjectPool.ReleaseBullet(unlaunched);
            unlaunched = after;
        }
    }
}
