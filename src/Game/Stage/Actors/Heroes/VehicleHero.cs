/*
 * Joins two animated parts into one hero. Movement and dashes go to the body's controller, aiming
 * and firing to the turret's, so the vehicle can drive one way and shoot another. StageHero
 * decides whether a command may pass; the overrides here carry it out.
 */
namespace Vyr;

/// <summary>A vehicle or an escape pod: a body that swings round to where it goes, under a turret that aims at once.</summary>
public sealed class VehicleHero : StageHero
{
    [Authored] private SceneObject body = null!;
    [Authored] private SceneObject turret = null!;

    /// <summary>The third fire spot, after the turret's two.</summary>
    [Authored] private Transform turretAnchor = null!;
    [Authored] private AnimAttachmentUpdater.AnimAttachment[] attachments = [];

    private VehicleAnimatorController bodyAnimController = null!;
    private VehicleTurretController turretAnimController = null!;

    private Transform[]? attachmentTransforms;
    private Transform[]? cachedFireSpots;

    /// <summary>
    /// Needs the turret's controller, so it must not be called before OnAwake is done; the base
    /// class asks for it in OnStart.
    /// </summary>
    public override Transform[] GetFireSpots() =>
        cachedFireSpots ??= [turretAnimController.fireSpot0, turretAnimController.fireSpot1, turretAnchor];

    /// <summary>
    /// First called from within base.OnAwake, before the controllers are found, so it uses the
    /// authored attachments alone.
    /// </summary>
    public override Transform[] GetAttachmentTransforms() =>
        attachmentTransforms ??= Array.ConvertAll(attachments, attachment => attachment.transform);

    protected override void OnAwake()
    {
        base.OnAwake();
        bodyAnimController = body.Require<VehicleAnimatorController>();
        turretAnimController = turret.Require<VehicleTurretController>();
        turretAnimController.Init(WeaponSystem);
        bodyAnimController.Init(attachments);
    }

    protected override void PauseAnimation(bool pause)
    {
        bodyAnimController.Pause(pause);
        turretAnimController.Pause(pause);
    }

    /// <summary>
    /// Without forcing, holding one direction lets the running turn finish.
    /// </summary>
    protected override void OnMoveToDir(Vector2 dir) => bodyAnimController.MoveToDir(dir, VehicleAnimatorController.LERP_SPEED, false);

    protected override void OnStopMove() => bodyAnimController.StopMove();

    /// <summary>
    /// Weapon and turret get the same vector, so shots leave the way the barrel points.
    /// </summary>
    protected override void OnChangeTargetDirection(Vector2 direction)
    {
        AimPrimaryWeapon(direction);
        turretAnimController.ChangeTurretDirection(direction);
    }

    /// <summary>
    /// Takes the direction the body is turning to, not the one it shows, so the turret need not
    /// follow the swing.
    /// </summary>
    protected override void AlignTargetDirectionToMoveDirection() => ChangeTargetDirection(bodyAnimController.TargetVectorDir);

    /// <summary>
    /// A shot freezes the vehicle just when the turret reports that it fired; a refused one costs
    /// no movement.
    /// </summary>
    protected override void OnFirePrimaryWeapon(bool fire, bool playEnd)
    {
        if (!fire)
            turretAnimController.StopPrimaryWeapon(playEnd);
        else if (Primary.Current is { } weapon && turretAnimController.FirePrimaryWeapon())
            FreezeMotion(weapon.freezeMotionTime);
    }

    protected override void OnHoldFire() => turretAnimController.HoldFirePrimaryWeapon();

    /// <summary>
    /// Cast along the last steering direction, not along the turret's aim.
    /// </summary>
    protected override void OnSkillCast(ActorSkill current) => current.Play(moveDir);

    protected override void OnSkillRelease(ActorSkill current)
    {
    }

    /// <summary>
    /// The dash picture has eight directions, hence the rounding.
    /// </summary>
    protected override void OnDash(Vector2 dir, float thatDashSpeed, float thatDashTime) =>
        bodyAnimController.DashTo(MapDirHelper.FromVector2(dir).RoundTo(4));

    protected override void OnStopDash()
    {
        base.OnStopDash();
        bodyAnimController.StopDash();
    }
}
