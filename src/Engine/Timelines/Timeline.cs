namespace Vyr.Engine;

/// <summary>
/// A prepared sequence that switches objects on and off, moves them along curves and makes calls at set times.
/// It runs on scaled time, whatever else is paused.
/// </summary>
public sealed class Timeline : Component
{
    public float duration = 1;
    public List<TimelineTrack> tracks = [];
    public List<TimelineCue> cues = [];
    public bool playWhenEnabled;

    private float time;

    public bool IsPlaying { get; private set; }

    /// <summary>Starts from the beginning, also when the timeline is playing already.</summary>
    public void Play()
    {
        IsPlaying = true;
        time = 0;
        Show(float.NegativeInfinity);
    }

    public void Stop()
    {
        if (!IsPlaying)
        {
            return;
        }

        IsPlaying = false;
        foreach (TimelineTrack track in tracks)
        {
            track.End();
        }
    }

    protected override void WhenEnabled()
    {
        if (playWhenEnabled)
        {
            Play();
        }
    }

    protected override void EachFrame()
    {
        if (!IsPlaying)
        {
            return;
        }

        float before = time;
        time = MathF.Min(time + Time.Delta, duration);
        Show(before);
        if (time >= duration)
        {
            Stop();
        }
    }

    protected override void WhenDisabled() => Stop();

    private void Show(float before)
    {
        foreach (TimelineTrack track in tracks)
        {
            track.Show(time);
        }

        foreach (TimelineCue cue in cues)
        {
            if (IsPlaying && cue.at > before && cue.at <= time)
            {
                cue.call.Invoke();
            }
        }
    }
}

/// <summary>A call that a timeline makes when it passes a time, in seconds.</summary>
public sealed class TimelineCue
{
    public float at;
    public BoundEvent call = new();
}
