namespace Vyr;

/// <summary>Measures how fast its object really moves, which a body that is moved by its position cannot tell.</summary>
public sealed class VelocitySampler : Component
{
    /// <summary>Anything faster, in units per second, was a jump.</summary>
    private const float TopSpeed = 60;

    private Vector2 lastPosition;

    [Transient] public Vector2 Velocity { get; private set; }

    protected override void WhenEnabled() => StartRoutine(Sample());

    protected override void WhenDisabled() => StopAllRoutines();

    private Steps Sample()
    {
        while (true)
        {
            lastPosition = Transform.Position;
            yield return Wait.PhysicsStep;
            var measured = (Transform.Position - lastPosition) / Time.PhysicsDelta;
            Velocity = measured.Length() <= TopSpeed ? measured : Vector2.Zero;
        }
    }
}
