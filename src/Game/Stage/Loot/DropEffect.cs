/*
 * Draws a random direction and speeds on creation, then leaves the hops to TossedObject. Each
 * landing halves the lift until it is too small for another hop. OnRest then takes the item from
 * the pool at that spot and destroys this object.
 */
namespace Vyr;

/// <summary>A tossed object that turns into <see cref="item"/> where it comes to rest.</summary>
public sealed class DropEffect : TossedObject
{
    [Authored] private float minUpPower = 8;
    [Authored] private float maxUpPower = 12;
    [Authored] private float minSpeed = 1;
    [Authored] private float maxSpeed = 3;
    [Authored] private SceneObject item = null!;

    private float upPower = 5;
    private float speed;
    private float verticalInitialVelocity;

    protected override ref float Lift => ref upPower;

    protected override ref float GroundSpeed => ref speed;

    protected override ref float VerticalSpeed => ref verticalInitialVelocity;

    /// <summary>
    /// With a lift of 10, falling adds 10 * 0.1 = 1 to gravity.
    /// </summary>
    protected override float FallBoost => 0.1f;

    protected override void WhenCreated()
    {
        Toss(minSpeed, maxSpeed, minUpPower, maxUpPower);
        // Must follow Toss, since the hop starts with the lift drawn there.
        StartHop();
    }

    protected override void OnRest()
    {
        Pool.Take(item, Transform.Position);
        SceneObject.Destroy();
    }
}
