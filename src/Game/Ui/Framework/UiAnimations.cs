namespace Vyr;

/// <summary>The timing of one of an element's animations, and the value that it has while the element is away.</summary>
public sealed class UiAnimation<T>
    where T : struct
{
    public bool enabled;
    public float delay;
    public float duration = 0.18f;
    public Ease ease = Ease.OutCubic;
    public T away;

    internal float ProgressAt(float time) =>
        ease.Apply(duration > 0 ? Maths.Clamp01((time - delay) / duration) : time >= delay ? 1 : 0);
}

/// <summary>The move, rotation, scale and fade that an element plays together.</summary>
public sealed class UiAnimations
{
    public UiAnimation<Vector2> move = new();
    public UiAnimation<float> rotation = new();
    public UiAnimation<Vector2> scale = new();
    public UiAnimation<float> fade = new();

    /// <summary>When the first enabled animation begins; -1 without one.</summary>
    public float StartTime => Spans().Select(span => span.Start).DefaultIfEmpty(-1).Min();

    /// <summary>When the last enabled animation ends; -1 without one.</summary>
    public float FinishTime => Spans().Select(span => span.End).DefaultIfEmpty(-1).Max();

    public bool AnyEnabled => move.enabled || rotation.enabled || scale.enabled || fade.enabled;

    /// <summary>Poses an element at a moment of its way in or out.</summary>
    internal void Apply(Canvas canvas, UiRect body, Vector2 home, float time, bool leaving)
    {
        body.AnchoredPosition = home + move.away * Away(move, time, leaving);
        body.Transform.LocalAngle = rotation.away * Away(rotation, time, leaving);
        body.Transform.LocalScale = Vector2.Lerp(Vector2.One, scale.away, Away(scale, time, leaving));
        canvas.Alpha = Maths.Lerp(1, fade.away, Away(fade, time, leaving));
    }

    private static float Away<T>(UiAnimation<T> animation, float time, bool leaving)
        where T : struct => !animation.enabled ? 0 : leaving ? animation.ProgressAt(time) : 1 - animation.ProgressAt(time);

    private static (bool Enabled, float Start, float End) SpanOf<T>(UiAnimation<T> animation)
        where T : struct => (animation.enabled, animation.delay, animation.delay + animation.duration);

    private IEnumerable<(bool Enabled, float Start, float End)> Spans() =>
        new[] { SpanOf(move), SpanOf(rotation), SpanOf(scale), SpanOf(fade) }.Where(span => span.Enabled);
}
