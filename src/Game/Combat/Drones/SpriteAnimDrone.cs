/*
 * Splits a shot in two: ShootAt only stores the target and starts the fire clip, and the clip's
 * event, caught by AnimationReceiver, later releases the bullets. Meanwhile isShooting keeps
 * CanShoot false, until ComeToRest, handed to ShootAllBullets as its callback, clears it.
 */
namespace Vyr;

/// <summary>A drone that fires at the right moment of its own animation.</summary>
public sealed class SpriteAnimDrone : Drone
{
    [Authored] private SpritePlayer spriteAnim = null!;
    public SpriteNodes? spriteNodes;
    [Authored] private SpriteClip stay = null!;
    [Authored] private SpriteClip fire = null!;
    private Vector2 targetPositon;
    private bool isShooting;

    public override bool CanShoot => base.CanShoot && !isShooting;

    public override void ShootAt(Vector2 position)
    {
        targetPositon = position;
        isShooting = true;
        spriteAnim.Play(fire);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        spriteAnim.SceneObject.Add(new AnimationReceiver(this));
    }

    private void FireFrom(Vector2 position)
    {
        // Measured from the sprite player's position at the event, not from where it was when
        // ShootAt ran; an offset of (3, 4) gives a distance of 5.
        var aim = targetPositon - position;
        weaponInventory.ShootAllBullets(aim.Degrees(), aim.Length(), targetPositon, ComeToRest);
    }

    private void ComeToRest()
    {
        isShooting = false;
        spriteAnim.Play(stay);
    }

    /// <summary>Stands beside the drone's sprite player, where its clip events arrive.</summary>
    public sealed class AnimationReceiver(SpriteAnimDrone parent) : Component
    {
        public void AE_LoopFireBegin() => parent.FireFrom(Transform.Position);

        public void AE_LoopGunFireBegin() => parent.shining?.Play(true);
    }
}
