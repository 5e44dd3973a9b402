namespace Vyr;

/// <summary>Flies straight until it senses an actor with a tag, then turns after it, slowing for tight turns.</summary>
public class TargetFollowingBullet : QelBullet
{
    private const float CloseEnoughDegrees = 3;

    [Transient] public StageActor? target;
    [Authored] protected float sensorRadius = 2;
    [Authored] private string targetTag = "";
    [Authored] private LayerMask sensorTargetLayerMask;
    [Authored] private float turningSpeed = 180;
    [Authored] private float approachingSpeed = 3;
    [Authored] private float approachingDistance = 3;
    [Authored] private float approachingAngle = 60;

    // Sensing runs every frame while there is no target, so it fills this one-entry buffer instead of allocating.
    private readonly Collider?[] sensorResults = new Collider?[1];
    private float? originalSpeed;

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        originalSpeed = null;
        target = null;
    }

    protected override void OnUpdateMove()
    {
        if (!target.Exists())
        {
            base.OnUpdateMove();
            Sense();
        }
        else if (target.IsDead || !target.SceneObject.IsActive)
        {
            LeaveTarget();
        }
        else
        {
            Steer(target.IndicatorTarget.Position - Transform.Position);
            base.OnUpdateMove();
        }

        Transform.LocalAngle = Angle;
    }

    private void Sense()
    {
        LeaveTarget();
        if (Physics.OverlapCircle(Transform.Position, sensorRadius, sensorTargetLayerMask, sensorResults) == 0)
            return;
        var sensed = sensorResults[0]!;
        sensorResults[0] = null;
        CheckTouchTarget(sensed);
    }

    /// <summary>Takes the collider's actor as the target, when there is none yet and the collider bears the tag.</summary>
    private void CheckTouchTarget(Collider touched)
    {
        if (target is null && touched.SceneObject.Tag == targetTag)
            target = touched.LiveActor();
    }

    private void LeaveTarget()
    {
        if (target is not null)
            Speed = originalSpeed ?? Speed;
        target = null;
    }

    private void Steer(Vector2 toTarget)
    {
        var error = Maths.DeltaAngle(Angle, Maths.AngleOf(toTarget));
        if (MathF.Abs(error) > CloseEnoughDegrees)
            Angle += MathF.Sign(error) * turningSpeed * DeltaTime;

        if (toTarget.Length() < approachingDistance && MathF.Abs(error) > approachingAngle)
        {
            originalSpeed ??= Speed;
            Speed = approachingSpeed;
        }
        else
        {
            Speed = originalSpeed ?? Speed;
        }
    }
}

/// <summary>A following bullet that is blind for the first part of its flight.</summary>
public sealed class TimingTrackingBullet : TargetFollowingBullet
{
    [Authored] private float delayInSec;
    private float orginSensorRadius;

    protected override void WhenCreated()
    {
        base.WhenCreated();
        orginSensorRadius = sensorRadius;
    }

    protected override void OnUpdateMove()
    {
        sensorRadius = m_selfTimeCount >= delayInSec ? orginSensorRadius : 0;
        base.OnUpdateMove();
    }
}
