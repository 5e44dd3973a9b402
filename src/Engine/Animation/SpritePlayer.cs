namespace Vyr.Engine;

/// <summary>Plays one clip at a time, as code asks.</summary>
public sealed class SpritePlayer : SpriteNodes
{
    /// <summary>Played from its start whenever the component is enabled.</summary>
    public SpriteClip? Autoplay { get; set; }

    public bool Paused { get; set; }

    public void Play(SpriteClip clip, float speed = 1)
    {
        Speed = speed;
        StartClip(clip);
    }

    /// <summary>Leaves the current frame showing.</summary>
    public void Stop() => StopClip();

    public bool IsPlayingClip(SpriteClip? clip) => IsPlaying && Clip == clip;

    protected override void WhenEnabled()
    {
        if (Autoplay is not null)
            StartClip(Autoplay);
    }

    protected override void EachFrame()
    {
        if (!Paused)
            AdvanceClip(Time.Delta);
    }
}
