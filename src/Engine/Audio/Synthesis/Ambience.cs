namespace Vyr.Engine;

/// <summary>
/// Echo and reverberation, added to frames that already have room for the tail. Each keeps its state from one stretch of frames
/// to the next, so that a long sound can be treated a stretch at a time and come out as if it had been treated whole.
/// </summary>
internal static class Ambience
{
    /// <summary>The share of its first strength at which a tail counts as over.</summary>
    public const float Inaudible = 0.01f;
    public const float Brightness = 0.45f;

    public static float EchoTail(float delay, float feedback) =>
        feedback is > 0 and < 1 ? delay * MathF.Ceiling(MathF.Log(Inaudible) / MathF.Log(feedback)) : 0;

    public static void AddEcho(Span<Vector2> frames, float delay, float feedback)
    {
        var echo = new Echo(delay, feedback);
        echo.AddFrom(frames, echo.Distance);
    }

    /// <summary>Adds what a room makes of the source, which may be the target itself.</summary>
    public static void AddReverb(Span<Vector2> target, ReadOnlySpan<Vector2> source, float seconds, float amount) =>
        new Reverb(seconds, amount).Add(target, source);

    /// <summary>A dying tail would sink into subnormal numbers, which are very slow to compute with.</summary>
    public static float Flushed(float value) => MathF.Abs(value) < 1e-9f ? 0 : value;
}
