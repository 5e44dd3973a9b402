/*
 * Filters a layer's samples one at a time, with cut-offs that may move as the sound goes on. Tune
 * sets the coefficients and must come before the first Pass, which would otherwise give silence.
 * Retuning leaves the two state values alone, so the signal runs on unbroken. Both types are
 * mutable structs, so a copy goes on with its own state.
 */
using System.Runtime.CompilerServices;

namespace Vyr.Engine;

/// <summary>A two-pole state-variable filter, which stays stable while its cut-off moves.</summary>
internal struct Filter
{
    private float slope;
    private float damping;
    private float scale;
    private float bandState;
    private float lowState;

    public void Tune(float cutOff, float resonance)
    {
        // The tangent grows without limit towards half the sample rate, so the ratio stops at
        // 0.45.
        slope = MathF.Tan(MathF.PI * MathF.Min(cutOff / Mixer.SampleRate, 0.45f));
        damping = 1 / resonance;
        scale = 1 / (1 + slope * (slope + damping));
    }

    [MethodImpl(Synthesizer.HotLoop)]
    public (float Low, float Band, float High) Pass(float sample)
    {
        // High depends on this sample's band and low, which depend on high; dividing by 1 + slope
        // * (slope + damping), through scale, solves that loop without a sample of delay.
        var high = (sample - (damping + slope) * bandState - lowState) * scale;
        var band = slope * high + bandState;
        var low = slope * band + lowState;
        bandState = slope * high + band;
        lowState = slope * band + low;
        return (low, band, high);
    }
}

/// <summary>The filters that a layer asks for, one after the other.</summary>
internal struct FilterChain(SoundLayer layer)
{
    private Filter low;
    private Filter band;
    private Filter high;

    public void Tune(float progress)
    {
        if (layer.lowPass is { } lowPass)
            low.Tune(lowPass.At(progress), layer.resonance);
        if (layer.bandPass is { } bandPass)
            band.Tune(bandPass.At(progress), layer.resonance);
        if (layer.highPass is { } highPass)
            high.Tune(highPass.At(progress), layer.resonance);
    }

    /// <summary>
    /// Each filter feeds the next, and one without a sweep is skipped, as it was never tuned.
    /// </summary>
    [MethodImpl(Synthesizer.HotLoop)]
    public float Pass(float sample)
    {
        if (layer.lowPass is not null)
            sample = low.Pass(sample).Low;
        if (layer.bandPass is not null)
            sample = band.Pass(sample).Band;
        return layer.highPass is null ? sample : high.Pass(sample).High;
    }
}
