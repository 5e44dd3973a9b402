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
        var theta = MathF.Tau / m_bulletNum * index * circlesCount;
        var distance = SpiralsBullet.DistanceAt(theta, spiralConstant, exponentConstant);
        var point = FireSpot.Position + (Maths.Direction((theta * Maths.RadToDeg) + AdjustedAngle) * distance);
        for (var member = GetBulletWithWorldPos(point); member is not null; member = member.next)
            Launch(member, m_bulletSpeed, AdjustedAngle);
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
