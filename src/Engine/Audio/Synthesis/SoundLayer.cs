namespace Vyr.Engine;

public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,

    /// <summary>A thin square: high for a quarter of its cycle.</summary>
    Pulse,

    /// <summary>White noise; has no pitch.</summary>
    Noise,

    /// <summary>Noise that takes a new value once a cycle: gravel when low, sizzle when high.</summary>
    Grit,
}

/// <summary>One oscillator with its filters and envelope, in a recipe or an instrument. Times are seconds.</summary>
public sealed class SoundLayer
{
    public Wave wave;
    public float gain = 1;

    /// <summary>Hertz in a recipe; in an instrument, a multiple of the note's frequency.</summary>
    public Sweep pitch = new(1);

    /// <summary>How long the pitch takes to pass through its points; 0 for as long as the envelope takes to fall.</summary>
    public float glide;

    public float delay;
    public float attack = 0.002f;
    public float hold;
    public float decay = 0.2f;

    /// <summary>The level that the decay ends at, kept while a note or a loop lasts.</summary>
    public float sustain;

    /// <summary>The fade after a note has ended.</summary>
    public float release = 0.05f;

    /// <summary>The shape of the decay: 1 is a straight line, and more is snappier.</summary>
    public float curve = 2.5f;

    public Sweep? lowPass;
    public Sweep? highPass;
    public Sweep? bandPass;
    public float resonance = 0.7f;

    /// <summary>Frequency modulation, as [ratio, depth]; the depth follows the envelope. Gives bells, metal and growls.</summary>
    public Vector2 fm;

    /// <summary>[hertz, semitones]</summary>
    public Vector2 vibrato;

    /// <summary>[hertz, depth from 0 to 1]</summary>
    public Vector2 tremolo;

    /// <summary>Semitones between the left and the right oscillator, which makes the layer wide.</summary>
    public float detune;

    /// <summary>Saturation; 0 is clean and 5 is harsh.</summary>
    public float drive;

    /// <summary>The layer sounds once for each entry, that many semitones higher, <see cref="every"/> seconds apart.</summary>
    public float[] steps = [0];

    public float every = 0.06f;

    /// <summary>The gain of each step relative to the one before.</summary>
    public float stepGain = 1;

    internal float FallTime => attack + hold + decay;

    /// <summary>The length of one step, for a note of the given length or, without one, played out.</summary>
    internal float StepLength(float? noteLength) =>
        noteLength is not { } length ? FallTime + (sustain > 0 ? release : 0)
        : sustain > 0 ? length + release
        : MathF.Min(FallTime, length + release);

    internal float Length(float? noteLength) => delay + (steps.Length - 1) * every + StepLength(noteLength);

    internal float Envelope(float time, float? noteLength)
    {
        var level = time < attack ? time / attack
            : time < attack + hold ? 1
            : time < FallTime ? sustain + (1 - sustain) * MathF.Pow((FallTime - time) / decay, curve)
            : sustain;
        var sinceRelease = time - (noteLength ?? FallTime);
        return sinceRelease <= 0 ? level : level * MathF.Pow(MathF.Max(0, 1 - sinceRelease / release), 2);
    }
}
