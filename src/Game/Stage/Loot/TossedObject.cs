namespace Vyr;

/// <summary>
/// An object that hops away in a random direction, lower and slower each time, with a faked height. Each kind keeps the
/// hop's speeds in fields of its own, which the steps here reach through the three references.
/// </summary>
public abstract class TossedObject : Component
{
    /// <summary>The share of a height that shows on screen, the view being tilted by 45 degrees.</summary>
    private const float Foreshortening = 0.707f;
    private const float LeastLift = 0.1f;

    [Authored] private float friction = 1;
    [Authored] private float gravity = 9.8f;

    /// <summary>The child that shows the lifted sprite.</summary>
    [Authored] private Transform trajectoryTarget = null!;
    [Authored] private Transform? shadow;

    /// <summary>Degrees; a wall in the way turns it round.</summary>
    private float initialAngle = 180;
    private Vector2 direction;
    private float height;

    protected bool IsAtRest { get; private set; }

    /// <summary>The speed that each hop starts upward with, halved at each landing.</summary>
    protected abstract ref float Lift { get; }

    /// <summary>The speed along the ground, less by the friction at each landing.</summary>
    protected abstract ref float GroundSpeed { get; }

    /// <summary>The speed upward now.</summary>
    protected abstract ref float VerticalSpeed { get; }

    /// <summary>Extra gravity on the way down, for each unit of the hop's starting speed.</summary>
    protected virtual float FallBoost => 0;

    protected void Toss(float minSpeed, float maxSpeed, float minLift, float maxLift)
    {
        initialAngle = Rng.Range(0f, 360f);
        direction = Vector2Extension.FromDegrees(initialAngle);
        GroundSpeed = Rng.Range(minSpeed, maxSpeed);
        Lift = Rng.Range(minLift, maxLift);
    }

    protected void StartHop()
    {
        (height, VerticalSpeed, IsAtRest) = (0, Lift, false);
        trajectoryTarget.SceneObject.SetActive(true);
        shadow?.SceneObject.SetActive(true);
    }

    protected abstract void OnRest();

    protected override void EachFrame()
    {
        if (IsAtRest)
        {
            return;
        }

        float delta = QelTimer.instance.deltaTime;
        Slide(direction * GroundSpeed * delta);
        VerticalSpeed -= (VerticalSpeed > 0 ? gravity : gravity + (Lift * FallBoost)) * delta;
        height = MathF.Max(0, height + (VerticalSpeed * delta));
        trajectoryTarget.LocalPosition = new Vector2(0, height * Foreshortening);
        if (VerticalSpeed <= 0 && height == 0)
        {
            Land();
        }
    }

    // Loot that hopped into a wall or off the map could never be collected.
    private void Slide(Vector2 step)
    {
        Vector2 position = Transform.Position;
        if (step != Vector2.Zero && StageLocator.Instance.Get() is { IsStarted: true } stage
            && !stage.IsWalkable(position + step, false) && stage.IsWalkable(position, false))
        {
            direction = -direction;
            initialAngle = (initialAngle + 180) % 360;
            return;
        }

        Transform.LocalPosition += step;
    }

    private void Land()
    {
        GroundSpeed = MathF.Max(0, GroundSpeed - friction);
        Lift /= 2;
        if (Lift > LeastLift)
        {
            StartHop();
            return;
        }

        IsAtRest = true;
        OnRest();
    }
}
