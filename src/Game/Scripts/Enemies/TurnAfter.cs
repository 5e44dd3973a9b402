namespace Vyr;

/// <summary>Eases its object round to the angle of another, which may jump.</summary>
public sealed class TurnAfter : Component
{
    [Authored] private Transform leader = null!;

    /// <summary>Degrees a second.</summary>
    [Authored] private float speed = 180;

    protected override void EachFrame() =>
        Transform.Angle = Maths.MoveTowardsAngle(Transform.Angle, leader.Angle, speed * Time.Delta);
}
