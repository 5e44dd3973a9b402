/*
 * Pairs a shot that may move its target point onto a nearby actor with a bullet that homes in on
 * that point. The shot settles targetPos before the base class fires, and the bullet copies it in
 * OnShot, so later changes to the shot's target do not redirect it.
 */
namespace Vyr;

/// <summary>A random burst whose target point snaps onto an actor near it.</summary>
public sealed class FixedPointShot : QelRandomLockOnShot
{
    [Authored] private float attractionRange = 1;
    [Authored] private LayerMask layerMask;

    public override Routine? StartShot()
    {
        if (Physics.OverlapCircle(targetPos, attractionRange, layerMask)?.Get<StageActor>() is { } actor)
            targetPos = actor.Location;
        return base.StartShot();
    }
}

/// <summary>Flies as launched for a moment, then bends toward its shot's target point and explodes there.</summary>
public sealed class FixedPointBullet : QelBullet
{
    private const float ArrivalDistance = 1;
    private static readonly Wait Fuse = Wait.Seconds(0.05f);

    /// <summary>Milliseconds.</summary>
    [Authored] private float fixedPointBeginTime = 300;
    [Authored] private float fixedPointAcceleration;
    [Authored] private bool isArriveTargetExplode = true;
    private Vector2 targetPos;
    private bool isArriveTarget;

    protected override void OnShot()
    {
        targetPos = parentShot!.targetPos;
        isArriveTarget = false;
    }

    protected override void OnUpdateMove()
    {
        base.OnUpdateMove();
        // The base move may have ended the flight. After arrival the steering stops as well, so
        // the fuse starts only once per flight.
        if (!shooting || isArriveTarget || m_selfTimeCount < fixedPointBeginTime / 1000)
            return;

        var toTarget = targetPos - Transform.Position;
        AccelSpeed = fixedPointAcceleration;
        // Closes a share of the remaining angle: at speed 10 and a step of 0.02 that is a fifth.
        // The cap of 1 keeps a long frame from turning past the target.
        Angle += Maths.DeltaAngle(Angle, Maths.AngleOf(toTarget)) * MathF.Min(DeltaTime * Speed, 1);
        Transform.LocalAngle = Angle;
        isArriveTarget = toTarget.Length() < ArrivalDistance;
        if (isArriveTarget && isArriveTargetExplode)
            StartRoutine(ExplodeAfterFuse());
    }

    private Steps ExplodeAfterFuse()
    {
        yield return Fuse;
        Explode();
    }
}
