/*
 * Chains four stages through their AniDone events. The end of ready shows warn and the end of warn
 * shows beam, each with a timer; when the timer runs out it stops that stage's animation, whose
 * end event starts the next stage. The end of beam shows the last stage, and the end of that one
 * hides everything and releases the bullet.
 */
namespace Vyr;

/// <summary>A standing laser that goes through four animated stages: ready, warning, beam and end.</summary>
public sealed class LazerCannonBullet : QelBullet
{
    [Authored] private SimpleAnimation ready = null!;
    [Authored] private SimpleAnimation warn = null!;
    [Authored] private SimpleAnimation beam = null!;
    [Authored] private SimpleAnimation end = null!;
    [Authored] private ShakePreset? cameraShake;

    /// <summary>Milliseconds, like the one below.</summary>
    [Authored] private float warningTime = 3000;
    [Authored] private float BeamingTime = 3000;
    [Authored, SoundId] private string bulletAudioID = "";

    protected override void WhenCreated()
    {
        base.WhenCreated();
        ready.AniDone += ReadyOnAniDone;
        warn.AniDone += WarnOnAniDone;
        beam.AniDone += BeamOnAniDone;
        end.AniDone += EndOnAniDone;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        // Starts a reused laser from the first stage, whichever one it was in when it was
        // disabled.
        Show(ready);
    }

    protected override void WhenDestroyed()
    {
        ready.AniDone -= ReadyOnAniDone;
        warn.AniDone -= WarnOnAniDone;
        beam.AniDone -= BeamOnAniDone;
        end.AniDone -= EndOnAniDone;
        base.WhenDestroyed();
    }

    /// <summary>A paused stage holds the time.</summary>
    private static Steps IE_WaitToDo(float timeInMs, Action callback)
    {
        // A paused frame adds 0, so 3000 means three seconds of unpaused time. A time of zero
        // calls back at once, without waiting a frame.
        for (var t = 0f; t < timeInMs / 1000; t += Battle.IsPaused ? 0 : Time.Delta)
            yield return null;
        callback();
    }

    private void ReadyOnAniDone()
    {
        Show(warn);
        StartRoutine(IE_WaitToDo(warningTime, () => StopStage(warn)));
    }

    private void WarnOnAniDone()
    {
        AudioService.PlaySoundWithPos(bulletAudioID, Transform.Position);
        Battle.Shake(cameraShake, Transform.Position);
        Show(beam);
        StartRoutine(IE_WaitToDo(BeamingTime, () => StopStage(beam)));
    }

    private void BeamOnAniDone() => Show(end);

    private void EndOnAniDone()
    {
        Show(null);
        OnAutoRelease();
    }

    /// <summary>Stopping a stage's animation raises its end, which moves the laser on.</summary>
    private static void StopStage(SimpleAnimation stage)
    {
        // A stage that has already ended by itself is hidden by then, so its late timer does not
        // move the laser on a second time.
        if (stage.SceneObject.IsActive)
            stage.Stop();
    }

    private void Show(SimpleAnimation? stage)
    {
        // Leaves one stage active at most; null matches none and hides all four.
        foreach (var other in (ReadOnlySpan<SimpleAnimation>)[ready, warn, beam, end])
            other.SceneObject.SetActive(other == stage);
    }
}
