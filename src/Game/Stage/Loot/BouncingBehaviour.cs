namespace Vyr;

/// <summary>Makes a pickup bounce from where it fell. Its body only joins the physics once it lies still.</summary>
public sealed class BouncingBehaviour : TossedObject
{
    [Authored] private float minVSpeed = 8;
    [Authored] private float maxVSpeed = 12;
    [Authored] private float minHSpeed = 1;
    [Authored] private float maxHSpeed = 3;
    [Authored] private Body? body;

    private float vSpeed = 5;
    private float hSpeed;
    private float verticalSpeed;

    protected override ref float Lift => ref vSpeed;

    protected override ref float GroundSpeed => ref hSpeed;

    protected override ref float VerticalSpeed => ref verticalSpeed;

    protected override void WhenCreated()
    {
        Toss(minHSpeed, maxHSpeed, minVSpeed, maxVSpeed);
        body?.Simulated = false;
    }

    protected override void WhenEnabled() => StartHop();

    protected override void OnRest() => body?.Simulated = true;
}
