namespace Vyr;

/// <summary>Plays its own music while its screen is up, and then gives the earlier music back.</summary>
public sealed class ScreenMusic : Component
{
    /// <summary>Lets a screen that opens underneath at the same moment start its music first.</summary>
    private const float DelaySeconds = 0.3f;

    [Authored, SoundId] private string music = "";

    private string? earlier;

    protected override void WhenEnabled() => After(DelaySeconds, () =>
    {
        earlier = Audio.CurrentMusic;
        AudioService.PlayMusic(music);
    });

    protected override void WhenDisabled()
    {
        if (earlier is not null && Audio.CurrentMusic == music)
            AudioService.PlayMusic(earlier);
        earlier = null;
    }
}
