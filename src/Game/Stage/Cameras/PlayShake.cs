namespace Vyr;

/// <summary>Shakes the camera a moment after its object appears on screen.</summary>
public sealed class PlayShake : Component
{
    /// <summary>Milliseconds.</summary>
    [Authored] private float delay;
    [Authored] private ShakePreset shake = null!;

    private bool hasStarted;

    protected override void WhenStarted()
    {
        hasStarted = true;
        Play();
    }

    // An explosion that the pool hands out again does not start again, but must shake again.
    protected override void WhenEnabled()
    {
        if (hasStarted)
        {
            Play();
        }
    }

    private void Play()
    {
        if (App.Game.IsInFight && App.FightStage?.Camera.IsSeeable(Transform.Position) == true)
        {
            After(delay / 1000, () => CameraRig.Current?.Shake(shake));
        }
    }
}
