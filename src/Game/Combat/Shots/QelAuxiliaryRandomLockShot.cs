/*
 * Warns with a line that chases the target, then freezes its aim and fires the burst.
 * GetTargetAngle returns frozenAim while it is set, which makes the random spread centre on the
 * line's last direction, and OnFinshedShot clears it for the next volley.
 */
namespace Vyr;

/// <summary>Shows a line that tracks the target, then fires a random burst around where the line came to rest.</summary>
public sealed class QelAuxiliaryRandomLockShot : QelRandomLockOnShot
{
    [Authored] private SpriteRenderer auxiliary = null!;
    [Authored] private LayerMask colliderMask;
    [Authored] private float warningTime = 3;
    [Authored] private float delayTime = 0.5f;
    [Authored] private float auxWidth = 1;
    [Authored] private float auxAngleSpeed = 9;
    [Authored] private string aimingTag = "";
    private SceneObject? aimingTarget;
    private float? frozenAim;

    protected override float GetTargetAngle() => frozenAim ?? base.GetTargetAngle();

    protected override void OnFinshedShot() => frozenAim = null;

    protected override Steps ShotCoroutine()
    {
        if (!TryBeginVolley())
            yield break;

        using (var line = new WarningLine(auxiliary, FireSpot, colliderMask, m_angle))
        {
            // Ends early if the line is no longer shown; the burst still follows after delayTime.
            for (var t = 0f; t < warningTime && line.IsShown; t += Time.Delta)
            {
                UpdateAngle();
                line.Chase(m_angle, auxAngleSpeed, auxWidth);
                yield return null;
            }

            // Read inside the using block, before the line is disposed; the bullets leave only
            // after that.
            frozenAim = line.Aim;
            yield return QelUtil.WaitForSeconds(delayTime);
        }

        while (FireUntilPause() is { } pause)
            yield return pause;
        EndShot();
    }

    private void UpdateAngle()
    {
        if (AimAtTagged(aimingTag, ref aimingTarget))
            targetDistance = Transform.Distance(aimingTarget.Transform);
    }
}
