/*
 * Turns the hero's movement, aim, fire and skill hooks into requests to the animation controller
 * and into shots and leaps. Requests collect there until StageFixedUpdate or an alignment applies
 * them, so IsEvading and IsDashing lag behind EvadeTo and DashTo. Shots use the exact aim in
 * targetDirection, whereas the sprite gets it rounded to eight directions. A leap stops fire when
 * it begins, and OnStopDash ends the pose and resumes fire if the trigger is still held.
 */
namespace Vyr;

/// <summary>A hero on foot: one sprite that moves and shoots in eight directions, and can evade or dash.</summary>
public sealed class HumanoidHero : StageHero
{
    [Authored] private HumanoidHeroAnimatorController animController = null!;

    /// <summary>The first turns with the aim.</summary>
    [Authored] private Transform[] fireSpots = [];

    public override Transform[] GetFireSpots() => fireSpots;

    public override Transform[] GetAttachmentTransforms() => animController.GetAttachmentTransforms();

    public override void StageFixedUpdate() => animController.ApplyStateChange();

    /// <summary>
    /// An evade also blocks aiming, since ChangeTargetDirection asks here first; this override adds
    /// no such block for a dash.
    /// </summary>
    public override bool CanDoAction() => base.CanDoAction() && !animController.IsEvading;

    public void Evade(Vector2 dir, float evadeSpeed, float evadeTimeInMs)
    {
        if (animController.IsEvading)
            return;

        animController.EvadeTo(MapDirHelper.FromVector2(dir));
        Leap(dir, evadeSpeed, evadeTimeInMs, isInvincible: false);
    }

    public void InvincibleDash(Vector2 dir, float dashSpeed, float dashTimeInMs)
    {
        if (animController.IsDashing)
            return;

        animController.DashTo(MapDirHelper.FromVector2(dir));
        Leap(dir, dashSpeed, dashTimeInMs, isInvincible: true);
    }

    protected override void PauseAnimation(bool pause) => animController.Pause(pause);

    protected override void OnMoveToDir(Vector2 dir) => animController.Move(EightWay(dir));

    protected override void OnStopMove() => animController.StopMove();

    protected override void OnChangeTargetDirection(Vector2 direction)
    {
        // Only this spot is turned, by the exact angle, so the array needs at least one entry.
        fireSpots[0].Angle = direction.Degrees();
        animController.LookAt(EightWay(targetDirection));
        AimPrimaryWeapon(direction);
    }

    protected override void AlignTargetDirectionToMoveDirection()
    {
        // Must come first: it may apply the new facing at once, and Direction reads back what the
        // animator holds. Facing 8 then becomes 8 * 11.25 + 90 = 180 degrees, which is left.
        animController.AlignShootToMove();
        ChangeTargetDirection(MapDirHelper.ToVector2(animController.Direction));
    }

    protected override void OnFirePrimaryWeapon(bool fire, bool playEnd)
    {
        if (!fire)
        {
            // Also without a weapon: the last one may have run dry while the trigger was held.
            animController.ReleasePrimary();
            Primary.Current?.ReleaseShoot(playEnd);
        }
        else if (Primary.Current is { } weapon)
        {
            animController.ShootPrimary(EightWay(targetDirection));
            Shoot(weapon);
        }
    }

    protected override void OnHoldFire()
    {
        if (Primary.Current is { IsCoolDown: false } weapon)
            Shoot(weapon);
    }

    protected override void OnSkillCast(ActorSkill current)
    {
        current.Play(moveDir);
        // Class and type must both match; any other skill gets only its Play.
        if (current is DashSkill { skillType: ActorSkillType.InvincibleDash or ActorSkillType.PopcornProDash } dash)
            InvincibleDash(moveDir, dash.dashSpeed, dash.dashTimeInMs);
        else if (current is EvadeSkill { skillType: ActorSkillType.Evade } evade)
            Evade(moveDir, evade.evadeSpeed, evade.maxEvadeTimeInMs);
    }

    protected override void OnSkillRelease(ActorSkill current)
    {
        // Letting go cuts an evade short, while a dash is left to run.
        if (current.skillType == ActorSkillType.Evade)
            StopDash();
    }

    protected override void OnStopDash()
    {
        base.OnStopDash();
        if (animController.IsEvading)
        {
            animController.StopEvade();
            invincible = false;
        }
        else if (animController.IsDashing)
        {
            animController.StopDash();
            invincible = false;
        }

        // Leap stopped the weapons, so a trigger held throughout needs a new call to start firing
        // again.
        if (App.Input.IsHoldPrimaryWeapon && !paused)
            FirePrimaryWeapon(true, false);
    }

    /// <summary>
    /// A stride of 4 keeps the multiples of 4: 13 becomes 12, and 31 rounds up to 32, which wraps
    /// to 0.
    /// </summary>
    private static MapDir EightWay(Vector2 dir) => MapDirHelper.FromVector2(dir).RoundTo(4);

    private void Shoot(PlayerWeapon weapon)
    {
        Primary.ShootAllBullets(targetDirection.Degrees(), targetDirection.Length(), Vector2.Zero);
        weapon.ApplyRecoile();
    }

    private void Leap(Vector2 dir, float leapSpeed, float timeInMs, bool isInvincible)
    {
        WeaponSystem.StopShoot(false);
        invincible = isInvincible;
        Dash(dir, leapSpeed, timeInMs, isTrigger: true);
    }
}
