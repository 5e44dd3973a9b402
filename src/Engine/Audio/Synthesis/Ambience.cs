using System.Runtime.CompilerServices;

namespace Vyr.Engine;

/// <summary>Echo and reverberation, added to frames that already have room for the tail.</summary>
internal static class Ambience
{
    /// <summary>The share of its first strength at which a tail counts as over.</summary>
    private const float Inaudible = 0.01f;
    private const float Brightness = 0.45f;

    // Lengths in frames that share no factor, so that the repeats never line up.
    private static readonly int[] wallDelays = [1021, 1327, 1601, 1949, 2203, 2591];
    private static readonly int[] diffuserDelays = [521, 199, 73];

    public static float EchoTail(float delay, float feedback) =>
        feedback is > 0 and < 1 ? delay * MathF.Ceiling(MathF.Log(Inaudible) / MathF.Log(feedback)) : 0;

    /// <summary>Repeats that change sides and grow duller.</summary>
    [MethodImpl(Synthesizer.HotLoop)]
    public static void AddEcho(Span<Vector2> frames, float delay, float feedback)
    {
        var distance = Synthesizer.FramesIn(delay);
        var dulled = Vector2.Zero;
        for (var i = distance; i < frames.Length && feedback > 0; i++)
        {
            dulled += (frames[i - distance] - dulled) * Brightness;
            frames[i] += new Vector2(dulled.Y, dulled.X) * feedback;
        }
    }

    /// <summary>Adds what a room makes of the source, which may be the target itself.</summary>
    [MethodImpl(Synthesizer.HotLoop)]
    public static void AddReverb(Span<Vector2> target, ReadOnlySpan<Vector2> source, float seconds, float amount)
    {
        var input = new float[source.Length];
        for (var i = 0; i < input.Length; i++)
            input[i] = (source[i].X + source[i].Y) * amount / wallDelays.Length;
        foreach (var delay in diffuserDelays)
            Diffuse(input, delay);
        for (var wall = 0; wall < wallDelays.Length; wall++)
            Reflect(target, input, wallDelays[wall], seconds, wall % 2 == 0 ? new Vector2(1, -0.3f) : new Vector2(0.3f, 1));
    }

    [MethodImpl(Synthesizer.HotLoop)]
    private static void Diffuse(Span<float> samples, int delay)
    {
        const float Share = 0.6f;
        var line = new float[delay];
        for (int i = 0, at = 0; i < samples.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            var delayed = line[at];
            line[at] = Flushed(samples[i] + delayed * Share);
            samples[i] = delayed - line[at] * Share;
        }
    }

    [MethodImpl(Synthesizer.HotLoop)]
    private static void Reflect(Span<Vector2> target, ReadOnlySpan<float> input, int delay, float seconds, Vector2 side)
    {
        var feedback = MathF.Pow(Inaudible, delay / (seconds * Mixer.SampleRate));
        var line = new float[delay];
        var dulled = 0f;
        for (int i = 0, at = 0; i < input.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            dulled = Flushed(dulled + (line[at] - dulled) * Brightness);
            line[at] = input[i] + dulled * feedback;
            target[i] += side * dulled;
        }
    }

    /// <summary>A dying tail would sink into subnormal numbers, which are very slow to compute with.</summary>
    private static float Flushed(float value) => MathF.Abs(value) < 1e-9f ? 0 : value;
}
