namespace Vyr;

/// <summary>A turret that opens to fire at an event of its clip, and can be hurt only while it is open.</summary>
public abstract class ShutteredTurret : EnemyStageActor
{
    public SpriteClip fire = null!;
    public SpritePlayer spriteAnim = null!;
    public SpriteNodes? spriteNodes;

    public override bool IsVulnerable => !Invincible && spriteAnim.IsPlayingClip(fire);

    public void AE_LoopFireBegin(int param)
    {
        Fire();
        OnShootDone();
    }

    public void AE_DieingEnd() => ShutDown();

    protected abstract void Fire();

    protected override void OnShootAction(int actionIndex, Vector2 location) => spriteAnim.Play(fire);

    // The clip fires the shot, so it has to stand still behind the pause menu.
    protected override void OnPause(bool pause)
    {
        base.OnPause(pause);
        spriteAnim.Paused = pause;
    }
}

/// <summary>Fires its whole weapon at where the target stands by then.</summary>
public sealed class BazookaTurret : ShutteredTurret
{
    protected override void Fire()
    {
        if (Target is { } target)
            Weapons.ShootAtPosition(target.Location);
    }
}

/// <summary>Launches one rocket at where the target stood when the silo began to open.</summary>
public sealed class RocketSiloTurret : ShutteredTurret
{
    protected override void Fire() => Weapons.ShootOneBullet(0, 0, targetPos);
}
