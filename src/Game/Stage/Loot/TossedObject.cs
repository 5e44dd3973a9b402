namespace Vyr;

/// <summary>An object that hops away in a random direction, lower and slower each time, with a faked height.</summary>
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

    private Vector2 direction;
    private float speed;
    private float lift;
    private float verticalSpeed;
    private float height;

    protected bool IsAtRest { get; private set; }

    /// <summary>Extra gravity on the way down, for each unit of the hop's starting speed.</summary>
    protected virtual float FallBoost => 0;

    protected void Toss(float minSpeed, float maxSpeed, float minLift, float maxLift)
    {
        direction = Vector2Extension.FromDegrees(Rng.Range(0f, 360f));
        speed = Rng.Range(minSpeed, maxSpeed);
        lift = Rng.Range(minLift, maxLift);
    }

    protected void StartHop()
    {
        (height, verticalSpeed, IsAtRest) = (0, lift, false);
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
        Slide(direction * speed * delta);
        verticalSpeed -= (verticalSpeed > 0 ? gravity : gravity + (lift * FallBoost)) * delta;
        height = MathF.Max(0, height + (verticalSpeed * delta));
        trajectoryTarget.LocalPosition = new Vector2(0, height * Foreshortening);
        if (verticalSpeed <= 0 && height == 0)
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
            return;
        }

        Transform.LocalPosition += step;
    }

    private void Land()
    {
        speed = MathF.Max(0, speed - friction);
        lift /= 2;
        if (lift > LeastLift)
        {
            StartHop();
            return;
        }

        IsAtRest = true;
        OnRest();
    }
}
