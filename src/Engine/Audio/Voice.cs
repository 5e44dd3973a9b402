namespace Vyr.Engine;

/// <summary>A reusable slot in which one sound plays. The main thread keeps its time; the mixer reads its gain.</summary>
internal sealed class Voice
{
    private const float ResumeSeconds = 0.05f;

    private AudioCategory category = null!;
    private Fade fade;
    private float volume;
    private bool pausing;
    private volatile bool mixed;

    public Sound Sound { get; private set; } = null!;

    /// <summary>How many sounds this slot has begun; tells a stale handle from a live one.</summary>
    public int Playings { get; private set; }

    public bool IsPlaying { get; private set; }

    public bool IsStopping { get; private set; }

    public bool IsPaused => pausing && fade.Level == 0;

    /// <summary>Stopped before its end, so that the mixer must not play it out.</summary>
    public bool IsCut => IsStopping && !IsPlaying;

    public float Age { get; private set; }

    public float Rate { get; private set; }

    public float Gain { get; private set; }

    /// <summary>True while the mixer still holds the slot, which may be a little longer than it plays.</summary>
    public bool IsMixed { get => mixed; set => mixed = value; }

    public void Begin(Sound sound, AudioCategory soundCategory, float soundVolume, float rate)
    {
        (Sound, category, volume, Rate) = (sound, soundCategory, soundVolume, rate);
        (fade, Age, IsPlaying, IsStopping, pausing) = (Fade.Full, 0, true, false, false);
        Playings++;
        Step(0);
    }

    public void Stop(float fadeSeconds)
    {
        IsStopping = true;
        fade.To(0, fadeSeconds);
        Step(0);
    }

    public void Pause(float fadeSeconds)
    {
        pausing = true;
        fade.To(0, fadeSeconds);
    }

    public void Resume()
    {
        pausing = false;
        fade.To(1, ResumeSeconds);
    }

    public void Step(float realSeconds)
    {
        if (!IsPlaying)
            return;
        fade.Step(realSeconds);
        if (!IsPaused)
            Age += realSeconds;
        Gain = Sound.IsMusic && !Audio.MusicEnabled ? 0 : volume * fade.Level * category.Gain;
        var hasRunOut = !Sound.Loops && Age * Rate >= Sound.Duration;
        IsPlaying = !hasRunOut && !(IsStopping && fade.Level == 0);
    }
}
