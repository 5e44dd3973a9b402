namespace Vyr.Engine;

/// <summary>A voice of the score player. All instruments are brought to one loudness before they are mixed.</summary>
public sealed class Instrument : Asset
{
    public List<SoundLayer> layers = [];
}

/// <summary>One player of a score: an instrument and its place in the mix.</summary>
public sealed class ScorePart
{
    public Instrument instrument = null!;

    /// <summary>Decibels.</summary>
    public float level;

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float pan;

    /// <summary>The octave around whose C the chords are played.</summary>
    public int octave = 4;

    /// <summary>The share of its written length for which a note is held.</summary>
    public float gate = 0.9f;

    /// <summary>How much goes to the score's echo and room, from 0 to 1.</summary>
    public float echo;

    public float reverb = 0.15f;
}
