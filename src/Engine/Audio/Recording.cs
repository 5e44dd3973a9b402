/*
 * Keeps a finished sound as interleaved 16-bit samples, left before right, so frame n sits at 2n
 * and 2n + 1. Samples arrive through Write, either at once from a constructor or stretch by
 * stretch into silence. They are read back as floats or saved as WAV.
 */
using System.IO;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vyr.Engine;

/// <summary>A rendered sound: 16-bit stereo at the mixer's rate.</summary>
public sealed class Recording
{
    private readonly short[] samples;

    internal Recording(ReadOnlySpan<Vector2> frames)
        : this(frames.Length) => Write(0, frames);

    /// <summary>A silent recording, to be written a stretch at a time.</summary>
    internal Recording(int frames) => samples = new short[frames * 2];

    public int Frames => samples.Length / 2;

    internal ReadOnlySpan<short> Samples => samples;

    /// <summary>Left and right, between -1 and 1.</summary>
    public Vector2 this[int frame] => new Vector2(samples[2 * frame], samples[2 * frame + 1]) / short.MaxValue;

    public void WriteWav(Stream stream)
    {
        // Shorts, so that Write picks its two-byte overload for these header fields.
        const short Pcm = 1, Channels = 2, BytesPerFrame = 4, Bits = 16;
        var data = MemoryMarshal.AsBytes(samples.AsSpan());
        var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // Counts what follows this field: 4 bytes of "WAVE", 24 of format chunk, 8 of data
        // heading, then the samples.
        writer.Write(36 + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * BytesPerFrame);
        writer.Write(BytesPerFrame);
        writer.Write(Bits);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
    }

    /// <summary>Writes frames between -1 and 1 from the given one on.</summary>
    [MethodImpl(Synthesizer.HotLoop)]
    internal void Write(int frame, ReadOnlySpan<Vector2> frames)
    {
        var values = MemoryMarshal.Cast<Vector2, float>(frames);
        var target = samples.AsSpan(2 * frame, 2 * frames.Length);
        for (var i = 0; i < target.Length; i++)
            target[i] = (short)MathF.Round(Math.Clamp(values[i], -1, 1) * short.MaxValue);
    }

    /// <summary>
    /// Blends the frames around a position from 0 to below Frames. The first frame follows the
    /// last, so loops join: of 100 frames, 99.25 gives three quarters of frame 99 and a quarter of
    /// frame 0.
    /// </summary>
    internal Vector2 At(double position)
    {
        var frame = (int)position;
        return Vector2.Lerp(this[frame], this[frame + 1 < Frames ? frame + 1 : 0], (float)(position - frame));
    }
}
