namespace Vyr;

/// <summary>A sound that a shot or a bullet keeps going until it says stop.</summary>
internal struct LoopSound
{
    private SoundHandle? playing;

    public void Play(string audioID)
    {
        if (audioID.Length > 0 && playing is not { IsPlaying: true })
            playing = Audio.Play(audioID);
    }

    public void Stop()
    {
        playing?.Stop();
        playing = null;
    }
}
