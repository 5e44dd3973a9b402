/*
 * Starts a timeline and a sound together, then checks the timeline once a frame and stops the
 * support when it is over.
 */
namespace Vyr;

/// <summary>An air support that plays a timeline and stops when it ends.</summary>
public sealed class PlayableAirSupport : AirSupport
{
    [Authored] private Timeline director = null!;
    [Authored, SoundId] private string audioName = "";

    protected override void OnExecute()
    {
        base.OnExecute();
        director.Play();
        AudioService.PlaySound(audioName);
        // Play must come first, because the routine ends the support as soon as it sees IsPlaying
        // false.
        StartRoutine(StopAtTimelineEnd());
    }

    protected override void OnStopExecute()
    {
        base.OnStopExecute();
        director.Stop();
    }

    private Steps StopAtTimelineEnd()
    {
        while (director.IsPlaying)
            yield return null;
        StopExecute();
    }
}
