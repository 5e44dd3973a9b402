/*
 * Instantiates its weapon once on waking and binds it to an anchor on init. Playing shows the
 * object and has the weapon fire once; the completion callback hides the object and ends the
 * skill.
 */
namespace Vyr;

/// <summary>Shows its own object while it fires a whole weapon once.</summary>
public sealed class RedHurricane : ActorSkill
{
    [Authored] private Weapon weaponPrefab = null!;
    private Weapon weapon = null!;

    public override void Release()
    {
        weapon.Release();
        base.Release();
    }

    protected override void OnAwake() => weapon = weaponPrefab.Instantiate();

    protected override void OnInit()
    {
        weapon.Init([anchors.ElementAtOrDefault(anchorIndex) ?? actor.Transform], null);
        SceneObject.SetActive(false);
    }

    protected override Routine? OnPlay(Vector2 dir)
    {
        isPlaying = true;
        SceneObject.SetActive(true);
        return weapon.ShootAllBullets(0, 0, Vector2.Zero, OnShootDone);
    }

    private void OnShootDone()
    {
        // The shots may finish after this object was destroyed, so the hiding is guarded.
        if (this.Exists())
            SceneObject.SetActive(false);
        FinishSkill();
    }
}
