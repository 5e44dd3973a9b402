/*
 * Takes the player's weapon commands and carries them out. Most public methods first ask whether
 * the hero may act or whether the slot holds anything, then pass the command to the abstract
 * hooks, which each kind of hero fills in, or to the inventories. Buffered switches are held apart
 * by two timers, which the physics step runs down. Pickups go out through Throw, which turns off
 * the hero's item taker until AwaitLanding sees the item come to rest.
 */
namespace Vyr;

public abstract partial class StageHero
{
    private const float SwitchBufferSeconds = 0.3f;
    private const float ThrowImpulse = 1000;

    /// <summary>The squared speed below which a thrown pickup has landed.</summary>
    private const float LandedSqrSpeed = 1;

    /// <summary>
    /// Seconds until the next buffered switch is accepted; zero means ready. TakeSwitch sets it and
    /// RunDownSwitchBuffers counts it down.
    /// </summary>
    private float timeBufferForSwitchPrimary;
    private float timeBufferForSwitchSecondary;

    public ActorSkill? CurrentMelee => MeleeSkillInventory.Current;

    public AirSupport? CurrentAirSupport => AirSupportInventory.Current;

    /// <summary>Stopping always passes; starting needs a hero who can act.</summary>
    public void FirePrimaryWeapon(bool fire, bool playEnd)
    {
        if (!fire || CanDoAction())
            OnFirePrimaryWeapon(fire, playEnd);
    }

    /// <summary>
    /// Called from the physics step while the button is down, so a dash or a freeze merely skips
    /// steps and the fire resumes by itself afterwards.
    /// </summary>
    public void HoldFirePrimaryWeapon()
    {
        if (CanDoAction())
            OnHoldFire();
    }

    public void NextPrimaryWeapon(bool next)
    {
        if (!CanDoAction())
            return;

        if (Primary.Current is not null)
            Primary.Next(next);
        // Sent even when no weapon is held, so listeners must cope with an empty Current.
        Messages.Send(MessageNames.SWITCH_MAIN_WEAPON, this);
    }

    /// <summary>
    /// A switch that comes too early is dropped, not queued. The timer starts before
    /// NextPrimaryWeapon asks whether the hero can act, so a press during a dash uses up the 0.3
    /// seconds too.
    /// </summary>
    public void BufferedNextPrimaryWeapon(bool next)
    {
        if (TakeSwitch(ref timeBufferForSwitchPrimary))
            NextPrimaryWeapon(next);
    }

    /// <summary>
    /// Lets the next buffered switch through without waiting for the timer.
    /// </summary>
    public void ClearPrimaryWeaponBuffer() => timeBufferForSwitchPrimary = 0;

    /// <summary>Does nothing: secondary weapons are fired by slot, and none of them is the current one.</summary>
    public void NextSecondaryWeapon(bool b)
    {
    }

    public void BufferedNextSecondaryWeapon(bool b) => TakeSwitch(ref timeBufferForSwitchSecondary);

    public void ClearSecondaryWeaponBuffer() => timeBufferForSwitchSecondary = 0;

    public PlayerWeapon? PowerUpPrimaryWeaponInStage(int powerUpLevel) => PowerUpWeaponInStage(powerUpLevel, Primary);

    /// <summary>Raises the current weapon by up to so many levels, and returns it if it rose at all.</summary>
    public PlayerWeapon? PowerUpWeaponInStage(int powerUpLevel, PlayerMainWeaponInventory playerWeaponInventory)
    {
        PlayerWeapon? result = null;
        // PowerUp returns null once the weapon cannot rise, which ends the loop early. Asked for 3
        // levels when 2 are left, it raises twice and result holds the weapon from the second
        // rise.
        for (; powerUpLevel > 0 && playerWeaponInventory.PowerUp() is { } raised; powerUpLevel--)
            result = raised;

        // Stored once, after the loop, so the stage's data holds the level finally reached.
        if (result is not null)
            stage.WeaponData.SetLevel(result.weaponType, (int)result.WeaponLevel);
        return result;
    }

    /// <summary>
    /// The weapon's range counts just while fire is held; otherwise float.MaxValue stands for no
    /// limit.
    /// </summary>
    public float GetCurrentWeaponRange() =>
        App.Input.IsHoldPrimaryWeapon && Primary.Current is { } weapon ? weapon.maxRange : float.MaxValue;

    public void ShootSecondaryWeaponToCrossFire(int index)
    {
        if (WeaponSystem.Secondary.GetWeapon(index) is null || crossHair is null)
            return;

        var target = crossHair.GetWorldPosition();
        // Angle and distance are both measured from the indicator's position, not from the hero's
        // Location.
        var offset = target - IndicatorTarget.Position;
        WeaponSystem.Secondary.Shoot(index, offset.Degrees(), offset.Length(), target);
        // FreezeMotion ignores a time of zero, so this shot leaves the hero free to move.
        ReportSecondaryShot(freezeMotionTime: 0);
    }

    public void ShootSecondaryWeaponToLazerDir(int index)
    {
        if (WeaponSystem.Secondary.GetWeapon(index) is not { } weapon || subLazerPointer is null)
            return;

        var dir = subLazerPointer.GetDir();
        WeaponSystem.Secondary.Shoot(index, dir.Degrees(), dir.Length(), dir);
        ReportSecondaryShot(weapon.freezeMotionTime);
    }

    public void ShootSecondaryWeaponAtSelf(int index)
    {
        // The weapon is fetched before the shot, so its freeze time can still be read if that shot
        // empties the slot.
        if (WeaponSystem.Secondary.GetWeapon(index) is not { } weapon)
            return;

        WeaponSystem.Secondary.ShootAtPosition(index, Location);
        ReportSecondaryShot(weapon.freezeMotionTime);
    }

    public void SkillCast()
    {
        if (CanDoAction() && CurrentMelee is { IsCoolDown: false } skill)
            OnSkillCast(skill);
    }

    /// <summary>
    /// Looser than SkillCast: neither a dash nor a running cooldown holds back the release, so a
    /// skill that has been cast can still be ended.
    /// </summary>
    public void SkillRelease()
    {
        if (!dead && !IsMotionFrozen && CurrentMelee is { } skill)
            OnSkillRelease(skill);
    }

    public void AirSupport()
    {
        if (CanDoAction() && CurrentAirSupport is { IsCoolDown: false } support)
            support.Execute();
    }

    public AirSupport? ReplaceAirSupport(AirSupportCategory asc, int skillLevel = 0)
    {
        var support = App.Game.AirSupportRegistry.CreateSkill(asc, skillLevel);
        AirSupportInventory.ReplaceCurrent(support);
        return support;
    }

    /// <summary>Brings the drones back for a hero who is carried into the next level.</summary>
    public void ReEnter() => DroneSystem.ReEnter();

    /// <summary>Throws out the pickup of a drone. False when there is none of that kind.</summary>
    public bool CreateDroneItem(DroneCategory category, bool enableUnlock)
    {
        if (App.Game.droneItemFactory.Create(category) is not { } item)
            return false;

        item.enableUnlock = enableUnlock;
        // Without an impulse the item stays beside the hero and, if nothing pushes it, counts as
        // landed at the first check.
        Throw(item, Vector2.Zero);
        return true;
    }

    /// <summary>Throws out a weapon as a pickup that holds its ammunition.</summary>
    public void DropWeaopn(WeaponInventoryType category, int index)
    {
        // Escape pods drop nothing. The slot is read here, not emptied, and nothing is thrown if
        // the factory makes no pickup for this weapon.
        if (!heroId.IsEscapePod() && WeaponSystem.GetInventoryByCategory(category).GetWeapon(index) is { } weapon
            && App.Game.ammoFactory.Create(weapon.weaponType, weapon.CurrentAmmo) is { } pickup)
            Throw(pickup, Vector2.UnitY * ThrowImpulse);
    }

    /// <summary>Does nothing: secondary weapons only leave by running dry.</summary>
    public void DropSecondaryWeaopn()
    {
    }

    protected abstract void OnFirePrimaryWeapon(bool fire, bool playEnd);

    /// <summary>One physics step of held fire.</summary>
    protected abstract void OnHoldFire();

    /// <summary>
    /// Reached through SkillCast, so the skill is present and off its cooldown.
    /// </summary>
    protected abstract void OnSkillCast(ActorSkill current);

    protected abstract void OnSkillRelease(ActorSkill current);

    /// <summary>
    /// Accepts a switch and starts the timer, or refuses and leaves the timer as it is. With
    /// presses at 0, 0.1 and 0.35 seconds, the first and third pass: the refused one does not
    /// lengthen the wait.
    /// </summary>
    private static bool TakeSwitch(ref float buffer)
    {
        if (buffer > 0)
            return false;

        buffer = SwitchBufferSeconds;
        return true;
    }

    /// <summary>
    /// Must run once per physics step, since it subtracts that step's length. The floor of zero
    /// keeps a ready timer from going negative.
    /// </summary>
    private void RunDownSwitchBuffers()
    {
        timeBufferForSwitchPrimary = Math.Max(0, timeBufferForSwitchPrimary - Time.PhysicsDelta);
        timeBufferForSwitchSecondary = Math.Max(0, timeBufferForSwitchSecondary - Time.PhysicsDelta);
    }

    private void ReportSecondaryShot(float freezeMotionTime)
    {
        FreezeMotion(freezeMotionTime);
        Messages.Send(MessageNames.SUB_WEAPON_START_SHOOT, this);
    }

    private void Throw(StageItem item, Vector2 impulse)
    {
        item.Location = Location + Vector2.UnitY;
        // Both sides are shut off before the item moves: it starts one unit from the hero, who
        // would otherwise pick it straight up again.
        item.canPick = false;
        itemTaker.Enabled = false;
        item.ApplyForce(impulse, ForceMode.Impulse);
        Pool.Take(App.Game.AssetDb.dropAmmoGfx, Location);
        AudioService.PlaySound("throw");
        StartRoutine(AwaitLanding(item));
    }

    private Steps AwaitLanding(StageItem item)
    {
        var body = item.Get<Body>();
        // Waits a frame before the first check, as a push just given may not show in the velocity
        // yet. At 3 units a second the square is 9 and the wait goes on; at 0.5 it is 0.25 and the
        // item has landed. An item that is destroyed ends the wait as well.
        do
            yield return null;
        while (body.Exists() && body.Velocity.LengthSquared() >= LandedSqrSpeed);

        // An item may land during a pause; the taker must then stay off until PauseEx turns it on.
        itemTaker.Enabled = !paused;
        item.canPick = true;
    }
}
