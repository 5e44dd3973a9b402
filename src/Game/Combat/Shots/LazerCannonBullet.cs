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
        ready.AniDone += () => ShowFor(warn, warningTime);
        warn.AniDone += StartBeam;
        beam.AniDone += () => Show(end);
        end.AniDone += () =>
        {
            Show(null);
            OnAutoRelease();
        };
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        Show(ready);
    }

    private static Steps IE_WaitToStop(SimpleAnimation stage, float timeInMs)
    {
        for (var t = 0f; t < timeInMs / 1000; t += Battle.IsPaused ? 0 : Time.Delta)
            yield return null;
        if (stage.SceneObject.IsActive)
            stage.Stop();
    }

    private void StartBeam()
    {
        AudioService.PlaySoundWithPos(bulletAudioID, Transform.Position);
        Battle.Shake(cameraShake, Transform.Position);
        ShowFor(beam, BeamingTime);
    }

    private void ShowFor(SimpleAnimation stage, float timeInMs)
    {
        Show(stage);
        StartRoutine(IE_WaitToStop(stage, timeInMs));
    }

    private void Show(SimpleAnimation? stage)
    {
        foreach (var other in (ReadOnlySpan<SimpleAnimation>)[ready, warn, beam, end])
            other.SceneObject.SetActive(other == stage);
    }
}
