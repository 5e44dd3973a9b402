namespace Vyr.Engine;

/// <summary>One playing of a sound. It stays safe to use after the sound has ended, and so does the default value.</summary>
public readonly struct SoundHandle
{
    private readonly Voice? voice;
    private readonly int playing;

    internal SoundHandle(Voice voice) => (this.voice, playing) = (voice, voice.Playings);

    public bool IsPlaying => Voice is not null;

    internal Voice? Voice => voice is { IsPlaying: true } && voice.Playings == playing ? voice : null;

    public void Stop(float fadeSeconds = 0) => Voice?.Stop(fadeSeconds);
}
