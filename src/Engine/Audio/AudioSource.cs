namespace Vyr.Engine;

/// <summary>Plays one sound at a time for its object, and falls silent when it is disabled.</summary>
public sealed class AudioSource : Component
{
    [SoundId] public string? sound;
    public float volume = 1;
    public bool playWhenEnabled;

    private SoundHandle playing;

    public bool IsPlaying => playing.IsPlaying;

    public void Play()
    {
        Stop();
        playing = Audio.Play(sound, volume);
    }

    public void Stop() => playing.Stop();

    protected override void WhenEnabled()
    {
        if (playWhenEnabled)
            Play();
    }

    protected override void WhenDisabled() => Stop();
}
