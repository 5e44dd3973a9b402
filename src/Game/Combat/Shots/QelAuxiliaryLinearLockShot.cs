/*
 * Runs a volley in two phases inside ShotCoroutine: Track turns a WarningLine after the target,
 * then the line's final aim is stored in frozenAim and bullets are fired until FireUntilPause
 * yields null. AimNextBullet prefers frozenAim, so the stream ignores where the target moves
 * afterwards.
 */
namespace Vyr;

/// <summary>Shows a line that tracks the target, then fires a stream along where the line came to rest.</summary>
public sealed class QelAuxiliaryLinearLockShot : QelLinearShotLockOn
{
    private const float Gain = 9;

    [Authored] private SpriteRenderer auxiliary = null!;
    [Authored] private LayerMask colliderMask;
    [Authored] private float warningTime = 3;
    [Authored] private float delayTime = 0.5f;
    private float? frozenAim;

    protected override void UpdateAngle()
    {
        if (AimAtTagged(aimingTag, ref aimingTarget))
            targetDistance = Transform.Distance(aimingTarget.Transform);
    }

    protected override float AimNextBullet() => frozenAim ?? base.AimNextBullet();

    protected override void OnFinshedShot()
    {
        base.OnFinshedShot();
        // Cleared so that the next volley aims afresh instead of reusing this one's direction.
        frozenAim = null;
    }

    protected override Steps ShotCoroutine()
    {
        if (!TryBeginVolley())
            yield break;

        using (var line = new WarningLine(auxiliary, FireSpot, colliderMask, m_angle))
        {
            yield return Wait.For(Track(line));
            // A line that stopped being shown during tracking cancels the firing, yet EndShot
            // below still closes the volley.
            if (line.IsShown)
            {
                frozenAim = line.Aim;
                yield return QelUtil.WaitForSeconds(delayTime);
                while (FireUntilPause() is { } pause)
                    yield return pause;
            }
        }

        EndShot();
    }

    private Steps Track(WarningLine line)
    {
        var width = auxiliary.LocalBounds.Height;
        for (var t = 0f; t < warningTime && line.IsShown;)
        {
            // A paused battle freezes both the line and its countdown, while the routine keeps
            // yielding.
            if (!Battle.IsPaused)
            {
                UpdateAngle();
                line.Chase(m_angle, Gain, width);
                t += Time.Delta;
            }

            yield return null;
        }
    }
}
