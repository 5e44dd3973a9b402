namespace Vyr;

/// <summary>Plays a sound at its position each time it is enabled, perhaps after a delay.</summary>
public sealed class SfxPlayer : Component
{
    [SoundId] public string? audioID;
    public float delayInMs;

    private Wait? wait;

    public void Play()
    {
        if (wait is null)
            PlayHere();
        else
            StartRoutine(CoHelper.IE_WaitAndDo(wait, PlayHere));
    }

    protected override void WhenCreated() => wait = delayInMs > 0 ? Wait.Seconds(delayInMs / 1000) : null;

    protected override void WhenEnabled() => Play();

    private void PlayHere() => AudioService.PlaySoundWithPos(audioID, Transform.Position);
}
