namespace Vyr;

/// <summary>Spins its object.</summary>
public sealed class ObjectRotation : Component
{
    /// <summary>Degrees a second.</summary>
    public float rotationSpeed = 15;

    protected override void EachFrame() => Transform.LocalAngle += rotationSpeed * Time.Delta;
}

/// <summary>Spins its object, also while the stage is paused.</summary>
public sealed class Rotate : Component
{
    /// <summary>Degrees a second.</summary>
    public float m_RotationSpeed;

    protected override void EachFrame() => Transform.LocalAngle += m_RotationSpeed * Time.Delta;
}

/// <summary>Spins its object, unless the stage is paused.</summary>
public sealed class StageObjectRotate : Component
{
    /// <summary>Degrees a second.</summary>
    public float m_RotationSpeed;

    protected override void AfterFrame()
    {
        if (!Battle.IsPaused)
        {
            Transform.LocalAngle += m_RotationSpeed * Time.Delta;
        }
    }
}

/// <summary>Grows its object on the bullets' clock, from its natural size each time it is enabled.</summary>
public sealed class ObjectScaler : Component
{
    public float scaleSpeed = 0.3f;
    public Vector2 maxScale = new(100, 100);

    protected override void WhenEnabled() => Transform.LocalScale = Vector2.One;

    protected override void EachFrame()
    {
        if (Transform.LocalScale.X <= maxScale.X && Transform.LocalScale.Y <= maxScale.Y)
        {
            Transform.LocalScale += new Vector2(scaleSpeed * QelTimer.instance.deltaTime);
        }
    }
}

/// <summary>Keeps its object's first world angle, however its parent turns.</summary>
public sealed class LockWorldRotation : Component
{
    private float initialRotation;

    protected override void WhenCreated() => initialRotation = Transform.Angle;

    protected override void AfterFrame() => Transform.Angle = initialRotation;
}

/// <summary>Places its object at an angle and a distance from its parent.</summary>
public sealed class AnglePosition : Component
{
    public float angle;
    public float distance;

    protected override void WhenEnabled() => Transform.LocalPosition = Vector2Extension.FromDegrees(angle) * distance;
}
