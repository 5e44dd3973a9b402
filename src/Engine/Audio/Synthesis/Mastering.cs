using System.Runtime.CompilerServices;

namespace Vyr.Engine;

/// <summary>The last steps of every sound: no offset, the loudness it asks for, no clipping and no click at either end.</summary>
public static class Mastering
{
    /// <summary>In decibels below full scale; leaves a busy fight room to add up.</summary>
    public const float CommonLoudness = -19;

    private const float Knee = 0.6f;
    private const float Ceiling = 0.92f;
    private const float LowestHertz = 25;

    /// <summary>The ear hears little of the bass, so it counts for less in the loudness.</summary>
    private const float BassHertz = 110;

    /// <summary>The ear sums a short sound over about this time.</summary>
    private const float EarSeconds = 0.15f;

    /// <summary>In decibels: the average of the loudest quarter of the sound, and of at least the ear's own time.</summary>
    [MethodImpl(Synthesizer.HotLoop)]
    public static float Loudness(ReadOnlySpan<Vector2> frames)
    {
        const int BlocksPerEar = 5;
        var blockFrames = Synthesizer.FramesIn(EarSeconds / BlocksPerEar);
        var energies = new float[frames.Length / blockFrames + BlocksPerEar];
        var bass = new LowPass(BassHertz);
        for (var i = 0; i < frames.Length; i++)
            energies[i / blockFrames] += (frames[i] - bass.Pass(frames[i])).LengthSquared() / (2 * blockFrames);
        return 10 * MathF.Log10(energies.OrderDescending().Take(Math.Max(BlocksPerEar, energies.Length / 4)).Average());
    }

    internal static float GainOf(float decibels) => MathF.Pow(10, decibels / 20);

    [MethodImpl(Synthesizer.HotLoop)]
    internal static Recording Finish(Vector2[] frames, float loudness, bool loops)
    {
        RemoveOffset(frames, loops);
        if (!loops)
            FadeEnds(frames);
        var measured = Loudness(frames);
        var gain = float.IsFinite(measured) ? GainOf(loudness - measured) : 0;
        foreach (ref var frame in frames.AsSpan())
            frame = new Vector2(Rounded(frame.X * gain), Rounded(frame.Y * gain));
        return new Recording(frames);
    }

    [MethodImpl(Synthesizer.HotLoop)]
    private static void RemoveOffset(Span<Vector2> frames, bool loops)
    {
        var offset = new LowPass(LowestHertz);
        // A loop's start follows its end, so the filter is run in on that.
        foreach (var frame in loops ? frames[^Math.Min(frames.Length, Mixer.SampleRate)..] : [])
            offset.Pass(frame);
        foreach (ref var frame in frames)
            frame -= offset.Pass(frame);
    }

    private static void FadeEnds(Span<Vector2> frames)
    {
        var (rise, fall) = (Synthesizer.FramesIn(0.0005f), Synthesizer.FramesIn(0.008f));
        for (var i = 0; i < Math.Min(rise, frames.Length); i++)
            frames[i] *= (float)i / rise;
        for (var i = 0; i < Math.Min(fall, frames.Length); i++)
            frames[^(i + 1)] *= (float)i / fall;
    }

    /// <summary>Bends the peaks above the knee so that they never reach the ceiling.</summary>
    [MethodImpl(Synthesizer.HotLoop)]
    private static float Rounded(float sample)
    {
        const float Room = Ceiling - Knee;
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + Room * MathF.Tanh(excess / Room), sample);
    }

    private struct LowPass(float hertz)
    {
        private readonly float share = 1 - MathF.Exp(-MathF.Tau * hertz / Mixer.SampleRate);
        private Vector2 state;

        public Vector2 Pass(Vector2 frame) => state += (frame - state) * share;
    }
}
