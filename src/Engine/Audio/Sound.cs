namespace Vyr.Engine;

/// <summary>Something that can be played by id. It knows its length without being rendered.</summary>
public abstract class Sound
{
    /// <summary>Decibels above or below the common loudness, to which every sound is brought when it is rendered.</summary>
    public float level;

    /// <summary>How many copies may play at once.</summary>
    public int voices = 3;

    /// <summary>The least seconds between two starts.</summary>
    public float gap = 0.04f;

    /// <summary>Semitones by which each playing may stray up or down, so that repeats do not tire.</summary>
    public float vary;

    [Transient] public string Id { get; set; } = "";

    public abstract float Duration { get; }

    public abstract bool Loops { get; }

    public virtual bool IsMusic => false;

    public string Category => IsMusic ? AudioCategory.Music : AudioCategory.Effects;

    /// <summary>The loudness that the recording aims at, in decibels below full scale.</summary>
    public float TargetLoudness => Mastering.CommonLoudness + level;

    /// <summary>Renders the sound. Safe on any thread, and the same every time.</summary>
    public virtual Recording Record() => Mastering.Finish(Render(), TargetLoudness, Loops);

    private protected abstract Vector2[] Render();
}
