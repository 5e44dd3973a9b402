namespace Vyr.Engine;

/// <summary>A group of sounds with one volume and, apart from it, one fade.</summary>
public sealed class AudioCategory
{
    public const string Music = "music";
    public const string Effects = "sfx";

    private Fade fade = Fade.Full;

    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>The volume with the fade applied.</summary>
    public float Gain => Volume * fade.Level;

    public void FadeOut(float seconds) => fade.To(0, seconds);

    public void FadeIn(float seconds) => fade.To(1, seconds);

    internal void Step(float realSeconds) => fade.Step(realSeconds);
}

/// <summary>A level between 0 and 1 on its way to a target.</summary>
internal struct Fade
{
    private float target;
    private float seconds;

    public static Fade Full => new() { Level = 1, target = 1 };

    public float Level { get; private set; }

    public void To(float level, float duration)
    {
        (target, seconds) = (level, duration);
        if (duration <= 0)
            Level = level;
    }

    public void Step(float realSeconds)
    {
        if (Level != target)
            Level = Maths.MoveTowards(Level, target, realSeconds / seconds);
    }
}
