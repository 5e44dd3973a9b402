namespace Vyr;

/// <summary>Plays a shot from its own position for as long as it is enabled: traps and scripted emitters.</summary>
public sealed class ShotTrigger : Component
{
    [Authored] private QelBaseShot shot = null!;

    protected override void WhenEnabled()
    {
        shot.Init(Transform);
        shot.Play();
    }

    protected override void WhenDisabled() => shot.ReleaseShot();
}
