namespace Vyr;

/// <summary>Plays a sound at its position when something enters its trigger, or on request.</summary>
public sealed class SoundPlayer : Component, ITriggerEnter
{
    [SoundId] public string? soundName;

    public void OnPlaySound() => AudioService.PlaySoundWithPos(soundName, Transform.Position);

    public void WhenTriggerEntered(Collider other) => OnPlaySound();
}
