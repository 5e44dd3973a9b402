namespace Vyr.Engine;

/// <summary>What a timeline does to one object. Curves map the timeline's seconds to local values.</summary>
public sealed class TimelineTrack
{
    public SceneObject target = null!;

    /// <summary>The seconds from and until which the object is active; unset, it is left as it is.</summary>
    public Vector2? active;
    public Curve? x;
    public Curve? y;
    public Curve? angle;
    public Curve? scaleX;
    public Curve? scaleY;
    public Curve? alpha;

    internal void Show(float time)
    {
        if (!target.Exists())
        {
            return;
        }

        Transform transform = target.Transform;
        transform.LocalPosition = Evaluate(x, y, time, transform.LocalPosition);
        transform.LocalScale = Evaluate(scaleX, scaleY, time, transform.LocalScale);
        transform.LocalAngle = angle?.Evaluate(time) ?? transform.LocalAngle;
        if (alpha is not null && target.Get<IFadeable>() is { } fadeable)
        {
            fadeable.Alpha = alpha.Evaluate(time);
        }

        if (active is { } span)
        {
            target.SetActive(time >= span.X && time < span.Y);
        }
    }

    internal void End()
    {
        if (active is not null && target.Exists())
        {
            target.SetActive(false);
        }
    }

    private static Vector2 Evaluate(Curve? first, Curve? second, float time, Vector2 otherwise) =>
        new(first?.Evaluate(time) ?? otherwise.X, second?.Evaluate(time) ?? otherwise.Y);
}
