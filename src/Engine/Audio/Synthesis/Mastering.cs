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

    /// <summary>Frames of a loop that are treated at once, when it is rendered a stretch at a time.</summary>
    private const int PieceFrames = 8192;

    /// <summary>The ear hears little of the bass, so it counts for less in the loudness.</summary>
    private const float BassHertz = 110;

    /// <summary>The ear sums a short sound over about this time.</summary>
    private const float EarSeconds = 0.15f;

    /// <summary>In decibels: the average of the loudest quarter of the sound, and of at least the ear's own time.</summary>
    public static float Loudness(ReadOnlySpan<Vector2> frames)
    {
        var meter = new LoudnessMeter(frames.Length);
        meter.Add(frames);
        return meter.Decibels;
    }

    /// <summary>Fills the next frames of a sound that is rendered a stretch at a time.</summary>
    internal delegate void FrameReader(Span<Vector2> frames);

    private delegate void StretchTaker(int first, Span<Vector2> stretch);

    internal static float GainOf(float decibels) => MathF.Pow(10, decibels / 20);

    internal static Recording Finish(Vector2[] frames, float loudness, bool loops)
    {
        var offset = OffsetFilter(loops ? frames.AsSpan()[^Math.Min(frames.Length, Mixer.SampleRate)..] : []);
        RemoveOffset(frames, ref offset);
        if (!loops)
            FadeEnds(frames);
        Level(frames, GainFor(Loudness(frames), loudness));
        return new Recording(frames);
    }

    /// <summary>
    /// Finishes a loop that is rendered a stretch at a time, twice over: once to measure it and once to record it. It comes out as
    /// <see cref="Finish"/> would make of the whole.
    /// </summary>
    /// <param name="lastSecond">The loop's end, which its start follows.</param>
    /// <param name="render">Begins the loop anew; each call of what it gives fills the next frames.</param>
    internal static Recording FinishLoop(int frames, ReadOnlySpan<Vector2> lastSecond, float loudness, Func<FrameReader> render)
    {
        var (start, piece, meter) = (OffsetFilter(lastSecond), new Vector2[PieceFrames], new LoudnessMeter(frames));
        Stream(frames, start, render(), piece, (_, stretch) => meter.Add(stretch));
        var (gain, recording) = (GainFor(meter.Decibels, loudness), new Recording(frames));
        Stream(frames, start, render(), piece, (done, stretch) =>
        {
            Level(stretch, gain);
            recording.Write(done, stretch);
        });
        return recording;
    }

    /// <summary>Hands on each stretch of the loop, with the offset taken out, and the frame that it begins at.</summary>
    private static void Stream(int frames, LowPass offset, FrameReader read, Vector2[] piece, StretchTaker take)
    {
        for (var done = 0; done < frames; done += piece.Length)
        {
            var stretch = piece.AsSpan(0, Math.Min(piece.Length, frames - done));
            read(stretch);
            RemoveOffset(stretch, ref offset);
            take(done, stretch);
        }
    }

    private static float GainFor(float measured, float loudness) => float.IsFinite(measured) ? GainOf(loudness - measured) : 0;

    /// <summary>A filter that follows what the frames drift by, run in on those that come before them.</summary>
    private static LowPass OffsetFilter(ReadOnlySpan<Vector2> before)
    {
        var offset = new LowPass(LowestHertz);
        foreach (var frame in before)
            offset.Pass(frame);
        return offset;
    }

    [MethodImpl(Synthesizer.HotLoop)]
    private static void RemoveOffset(Span<Vector2> frames, ref LowPass offset)
    {
        foreach (ref var frame in frames)
            frame -= offset.Pass(frame);
    }

    [MethodImpl(Synthesizer.HotLoop)]
    private static void Level(Span<Vector2> frames, float gain)
    {
        foreach (ref var frame in frames)
            frame = new Vector2(Rounded(frame.X * gain), Rounded(frame.Y * gain));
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

    /// <summary>Sums the energy of a sound block by block, as its frames come.</summary>
    private sealed class LoudnessMeter
    {
        private const int BlocksPerEar = 5;

        private readonly int blockFrames = Synthesizer.FramesIn(EarSeconds / BlocksPerEar);
        private readonly float[] energies;
        private LowPass bass = new(BassHertz);
        private int position;

        public LoudnessMeter(int frames) => energies = new float[frames / blockFrames + BlocksPerEar];

        public float Decibels =>
            10 * MathF.Log10(energies.OrderDescending().Take(Math.Max(BlocksPerEar, energies.Length / 4)).Average());

        [MethodImpl(Synthesizer.HotLoop)]
        public void Add(ReadOnlySpan<Vector2> frames)
        {
            foreach (var frame in frames)
                energies[position++ / blockFrames] += (frame - bass.Pass(frame)).LengthSquared() / (2 * blockFrames);
        }
    }
}
