/*
 * Mixes synthesized tones into one stereo buffer that starts silent. Render sizes the buffer by
 * the longest layer and hands each step of each layer its own slice; AddLayer makes one tone of a
 * step, or two when the layer is detuned, and AddTone adds it to what is already there. No state
 * outlives a call, and seeds count up from 1, so the same layers get the same seeds.
 */
using System.Runtime.CompilerServices;

namespace Vyr.Engine;

/// <summary>Renders stacks of layers to stereo frames.</summary>
internal static class Synthesizer
{
    /// <summary>The title music is rendered while the program starts, when the runtime would not optimize anything yet.</summary>
    public const MethodImplOptions HotLoop = MethodImplOptions.AggressiveOptimization | MethodImplOptions.AggressiveInlining;

    /// <summary>Frames between two readings of envelopes and sweeps.</summary>
    private const int ControlFrames = 16;

    public static int FramesIn(float seconds) => (int)MathF.Round(seconds * Mixer.SampleRate);

    /// <summary>
    /// Max throws on an empty list, so no layers count as no time and Render returns an empty
    /// array.
    /// </summary>
    public static float Length(List<SoundLayer> layers, float? noteLength) =>
        layers.Count == 0 ? 0 : layers.Max(layer => layer.Length(noteLength));

    /// <param name="frequency">Multiplies every layer's pitch.</param>
    /// <param name="noteLength">Seconds until the layers are released; without it they play out.</param>
    public static Vector2[] Render(List<SoundLayer> layers, float frequency, float? noteLength)
    {
        var frames = new Vector2[FramesIn(Length(layers, noteLength))];
        var seed = 0u;
        foreach (var layer in layers)
        {
            for (var step = 0; step < layer.steps.Length; step++)
            {
                // Start and length are rounded separately, so both are clamped to keep the slice
                // inside the buffer. With a delay of 0.1 and every at 0.2, step 2 starts at 0.5
                // seconds.
                var rest = frames.AsSpan(Math.Min(frames.Length, FramesIn(layer.delay + step * layer.every)));
                var target = rest[..Math.Min(rest.Length, FramesIn(layer.StepLength(noteLength)))];
                var gain = layer.gain * MathF.Pow(layer.stepGain, step);
                AddLayer(target, layer, frequency * Pitch.Ratio(layer.steps[step]), gain, noteLength, ++seed);
            }
        }
        return frames;
    }

    private static void AddLayer(
        Span<Vector2> target, SoundLayer layer, float frequency, float gain, float? noteLength, uint seed)
    {
        if (layer.detune == 0)
        {
            AddTone(target, layer, frequency, new Vector2(gain), noteLength, seed);
            return;
        }
        // One tone lies half the detuning below the pitch and the other half above, each leaning
        // to its own side.
        var spread = Pitch.Ratio(layer.detune / 2);
        AddTone(target, layer, frequency / spread, new Vector2(0.9f, 0.3f) * gain, noteLength, seed);
        AddTone(target, layer, frequency * spread, new Vector2(0.3f, 0.9f) * gain, noteLength, ~seed);
    }

    [MethodImpl(HotLoop)]
    private static void AddTone(
        Span<Vector2> target, SoundLayer layer, float frequency, Vector2 gain, float? noteLength, uint seed)
    {
        var oscillator = new Oscillator(layer.wave, layer.fm.X, seed);
        var filters = new FilterChain(layer);
        var level = 0f;
        for (var start = 0; start < target.Length; start += ControlFrames)
        {
            var block = target.Slice(start, Math.Min(ControlFrames, target.Length - start));
            var time = (float)(start + block.Length) / Mixer.SampleRate;
            var envelope = layer.Envelope(time, noteLength);
            // The level climbs in equal parts to the value read for the block's end, so it does
            // not jump between blocks. From 0 to 0.8 over 16 frames is 0.05 a frame; a shorter
            // last block divides by its own length.
            var slope = (envelope * Tremolo(layer, time) - level) / block.Length;
            oscillator.Tune(frequency * PitchAt(layer, time), layer.fm.Y * envelope);
            filters.Tune(time / layer.FallTime);
            foreach (ref var frame in block)
            {
                frame += gain * (level * Saturated(filters.Pass(oscillator.Next()), layer.drive));
                level += slope;
            }
        }
    }

    private static float PitchAt(SoundLayer layer, float time) =>
        layer.pitch.At(time / (layer.glide > 0 ? layer.glide : layer.FallTime))
        * Pitch.Ratio(layer.vibrato.Y * MathF.Sin(MathF.Tau * layer.vibrato.X * time));

    /// <summary>
    /// With a depth of 0.4 the factor swings from 1 down to 0.6 and back.
    /// </summary>
    private static float Tremolo(SoundLayer layer, float time) =>
        1 - layer.tremolo.Y * (0.5f - 0.5f * MathF.Cos(MathF.Tau * layer.tremolo.X * time));

    /// <summary>
    /// A sample of 1 stays 1 while quieter ones are raised: 0.5 at drive 3 gives 0.5 * 4 / 2.5 =
    /// 0.8.
    /// </summary>
    private static float Saturated(float sample, float drive) => sample * (1 + drive) / (1 + drive * MathF.Abs(sample));
}
