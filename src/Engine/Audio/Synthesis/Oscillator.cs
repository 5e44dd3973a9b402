/*
 * Produces one sample per call of Next, from a phase counted in cycles from 0 to 1. Tune sets how
 * far the phase moves per sample and may be called between samples, as the phase carries on.
 * Pitched waves are computed from that phase, while noise comes from a seeded generator, so equal
 * seeds and tunings repeat exactly.
 */
using System.Runtime.CompilerServices;

namespace Vyr.Engine;

/// <summary>Makes one waveform, with its jumps rounded off so that high notes do not alias.</summary>
internal struct Oscillator(Wave wave, float fmRatio, uint seed)
{
    private const float PulseWidth = 0.25f;

    /// <summary>
    /// The lowest bit is forced on because the shifts in NextNoise would turn a zero into zeros for
    /// ever.
    /// </summary>
    private uint noise = seed * 2654435761u | 1;
    private float phase;
    private float increment;
    private float modulatorPhase;
    private float fmDepth;
    private float grain;

    public void Tune(float frequency, float depth) =>
        (increment, fmDepth) = (MathF.Min(frequency / Mixer.SampleRate, 0.45f), depth);

    [MethodImpl(Synthesizer.HotLoop)]
    public float Next()
    {
        phase += increment;
        if (phase >= 1)
        {
            phase -= 1;
            grain = NextNoise();
        }
        var at = fmDepth == 0 ? phase : Wrapped(phase + Modulation());
        // Two shifted saws cancel their ramps and leave steps: for Square, phase 0.1 gives -0.8 -
        // 0.2 = -1, and 0.7 gives 0.4 + 0.6 = 1.
        return wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * at),
            Wave.Triangle => 1 - 4 * MathF.Abs(Wrapped(at + 0.25f) - 0.5f),
            Wave.Saw => Saw(at),
            Wave.Square => Saw(at) - Saw(Wrapped(at + 0.5f)),
            Wave.Pulse => Saw(at) - Saw(Wrapped(at + PulseWidth)),
            Wave.Grit => grain,
            _ => NextNoise(),
        };
    }

    private static float Wrapped(float cycles) => cycles - MathF.Floor(cycles);

    [MethodImpl(Synthesizer.HotLoop)]
    private readonly float Saw(float at)
    {
        // Within one increment of the jump the ramp is bent so that both sides meet at 0: at phase
        // 0, -1 + 1. An increment of 0 takes neither branch, so nothing divides by it.
        var ramp = 2 * at - 1;
        if (at < increment)
            return ramp + Squared(1 - at / increment);
        return at > 1 - increment ? ramp - Squared(1 - (1 - at) / increment) : ramp;

        static float Squared(float value) => value * value;
    }

    private float Modulation()
    {
        modulatorPhase = Wrapped(modulatorPhase + increment * fmRatio);
        // The depth is in radians, and dividing by Tau turns it into cycles.
        return fmDepth / MathF.Tau * MathF.Sin(MathF.Tau * modulatorPhase);
    }

    private float NextNoise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (int)noise / (float)int.MaxValue;
    }
}
