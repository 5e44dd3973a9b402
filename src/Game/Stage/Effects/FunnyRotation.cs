/*
 * Spreads its targets evenly around the object at start, then moves each one every physics step:
 * Circle turns it about the centre and Breathe changes its distance. Each target has its own
 * breathing direction, stored under its index in targets, so that list must keep its order and
 * must not shrink after the start.
 */
namespace Vyr;

/// <summary>Makes satellites circle its object while they breathe in and out.</summary>
public sealed class FunnyRotation : Component
{
    private const float Tolerance = 0.001f;

    public List<Transform> targets = [];
    public float angularVelocity = 10;
    public float radialVelocity = 10;
    public float minRadialDistance = 1;
    public float maxRadialDistance = 5;

    private int[] curRadialDirection = [];

    protected override void WhenStarted()
    {
        List<Transform> present = targets.FindAll(target => target.Exists());
        // Whole degrees: 3 targets stand 120 apart, while 7 stand 51 apart with a wider last gap.
        // The Max avoids dividing by zero when none exist.
        int step = 360 / Math.Max(1, present.Count);
        for (int i = 0; i < present.Count; i++)
        {
            // Starts midway between the limits, at 3 with the defaults.
            present[i].LocalPosition = Maths.Direction(i * step) * (minRadialDistance + maxRadialDistance) / 2;
        }

        // A plain loop, since a query over the list was compiled on a fight's first heal, for most of a millisecond.
        curRadialDirection = new int[targets.Count];
        for (int i = 0; i < curRadialDirection.Length; i++)
            curRadialDirection[i] = 1;
    }

    protected override void EachPhysicsStep()
    {
        for (int i = 0; i < curRadialDirection.Length; i++)
        {
            if (targets[i].Exists())
            {
                Circle(targets[i]);
                Breathe(targets[i], ref curRadialDirection[i]);
            }
        }
    }

    private void Circle(Transform target)
    {
        float turn = angularVelocity * Time.PhysicsDelta;
        // Turns the offset and the target's own angle by the same amount, so it keeps the same
        // side towards the centre.
        target.Position = Transform.Position + (target.Position - Transform.Position).Rotated(turn);
        target.Angle += turn;
    }

    private void Breathe(Transform target, ref int direction)
    {
        float distance = target.LocalPosition.Length();
        if (MathF.Abs(distance - minRadialDistance) < Tolerance)
        {
            direction = 1;
        }
        else if (MathF.Abs(distance - maxRadialDistance) < Tolerance)
        {
            direction = -1;
        }

        distance += Time.PhysicsDelta * radialVelocity * direction;
        // The clamp lands an overshoot exactly on the limit, where the next step's tolerance test
        // finds it and reverses the direction: 4.9 plus 0.2 becomes 5, then shrinks.
        target.LocalPosition = target.LocalPosition.Normalized() * Maths.Clamp(distance, minRadialDistance, maxRadialDistance);
    }
}
