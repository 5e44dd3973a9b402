namespace Vyr;

/// <summary>A vehicle or an escape pod: a body that swings round to where it goes, under a turret that aims at once.</summary>
public sealed class VehicleHero : StageHero
{
    [Authored] private VehicleAnimatorController body = null!;
    [Authored] private VehicleTurretController turret = null!;

    /// <summary>The third fire spot, after the turret's two.</summary>
    [Authored] private Transform turretAnchor = null!;
    [Authored] private AnimAttachmentUpdater.AnimAttachment[] attachments = [];

    private Transform[]? attachmentTransforms;
    private Transform[]? cachedFireSpots;

    public override Transform[] GetFireSpots() => cachedFireSpots ??= [turret.fireSpot0, turret.fireSpot1, turretAnchor];

    public override Transform[] GetAttachmentTransforms() =>
        attachmentTransforms ??= Array.ConvertAll(attachments, attachment => attachment.transform);

    protected override void OnAwake()
    {
        base.OnAwake();
        turret.Init(WeaponSystem);
        body.Init(attachments);
    }

    protected override void PauseAnimation(bool pause)
    {
        body.Pause(pause);
        turret.Pause(pause);
    }

    protected override void OnMoveToDir(Vector2 dir) => body.MoveToDir(dir, VehicleAnimatorController.LERP_SPEED, false);

    protected override void OnStopMove() => body.StopMove();

    protected override void OnChangeTargetDirection(Vector2 direction)
    {
        AimPrimaryWeapon(direction);
        turret.ChangeTurretDirection(direction);
    }

    protected override void AlignTargetDirectionToMoveDirection() => ChangeTargetDirection(body.TargetVectorDir);

    protected override void OnFirePrimaryWeapon(bool fire, bool playEnd)
    {
        if (!fire)
            turret.StopPrimaryWeapon(playEnd);
        else if (Primary.Current is { } weapon && turret.FirePrimaryWeapon())
            FreezeMotion(weapon.freezeMotionTime);
    }

    protected override void OnHoldFire() => turret.HoldFirePrimaryWeapon();

    protected override void OnSkillCast(ActorSkill current) => current.Play(moveDir);

    protected override void OnSkillRelease(ActorSkill current)
    {
    }

    protected override void OnDash(Vector2 dir, float thatDashSpeed, float thatDashTime) =>
        body.DashTo(MapDirHelper.FromVector2(dir).RoundTo(4));

    protected override void OnStopDash()
    {
        base.OnStopDash();
        body.StopDash();
    }
}
