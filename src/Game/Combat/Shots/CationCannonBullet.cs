/*
 * Moves a beam through its stages on animation events. Enabling shows the charge part; the end of
 * that animation kicks the hero, swaps in the beam, fire and blockage parts and shakes the camera;
 * the end of the beam animation hides them all. These handlers only switch parts and do not
 * release the bullet.
 */
namespace Vyr;

/// <summary>A standing beam: it charges up, then fires with a kick for the hero behind it.</summary>
public sealed class CationCannonBullet : QelBullet
{
    [Authored] private SimpleAnimation hold = null!;
    [Authored] private SimpleAnimation beam = null!;
    [Authored] private SimpleAnimation fire = null!;
    [Authored] private SceneObject? blockage;
    [Authored] private ShakePreset? cameraShake;
    [Authored] private float recoil;

    protected override void WhenCreated()
    {
        base.WhenCreated();
        hold.AniDone += HoldOnAniDone;
        beam.AniDone += BeamOnAniDone;
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        hold.AniDone -= HoldOnAniDone;
        beam.AniDone -= BeamOnAniDone;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        // Set on enabling, so a reused beam starts from the charge whatever part it showed last.
        ShowParts(charging: true, firing: false);
    }

    private void HoldOnAniDone()
    {
        // The minus sign pushes the hero against the beam: one fired to the right drives him left.
        if (SceneObject.Tag != "EnemyBullet")
            Battle.Hero?.ApplyForce(-Direction * recoil, ForceMode.Impulse);
        ShowParts(charging: false, firing: true);
        Battle.Shake(cameraShake, Transform.Position);
    }

    private void BeamOnAniDone() => ShowParts(charging: false, firing: false);

    private void ShowParts(bool charging, bool firing)
    {
        fire.SceneObject.SetActive(firing);
        beam.SceneObject.SetActive(firing);
        blockage?.SetActive(firing);
        hold.SceneObject.SetActive(charging);
    }
}
