using System.IO;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vyr.Engine;

/// <summary>A rendered sound: 16-bit stereo at the mixer's rate.</summary>
public sealed class Recording
{
    private readonly short[] samples;

    [MethodImpl(Synthesizer.HotLoop)]
    internal Recording(ReadOnlySpan<Vector2> frames)
    {
        samples = new short[frames.Length * 2];
        var values = MemoryMarshal.Cast<Vector2, float>(frames);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)MathF.Round(Math.Clamp(values[i], -1, 1) * short.MaxValue);
    }

    public int Frames => samples.Length / 2;

    /// <summary>Left and right, between -1 and 1.</summary>
    public Vector2 this[int frame] => new Vector2(samples[2 * frame], samples[2 * frame + 1]) / short.MaxValue;

    public void WriteWav(Stream stream)
    {
        const short Pcm = 1, Channels = 2, BytesPerFrame = 4, Bits = 16;
        var data = MemoryMarshal.AsBytes(samples.AsSpan());
        var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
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

    internal Vector2 At(double position)
    {
        var frame = (int)position;
        return Vector2.Lerp(this[frame], this[frame + 1 < Frames ? frame + 1 : 0], (float)(position - frame));
    }
}
