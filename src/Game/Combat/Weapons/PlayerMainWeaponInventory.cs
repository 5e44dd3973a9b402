/*
 * Adds two ways of swapping a weapon in its slot to the shared inventory: a lasting power-up and a
 * temporary discharge. A discharge puts a stronger weapon in the current slot and keeps the
 * replaced one aside, until StopDischarge or running dry brings it back with the rounds that are
 * left. TakeOver prepares a replacement, RestoreSetAsideWeapon undoes a discharge, and
 * SelectAfresh chooses a new current weapon after one was lost.
 */
namespace Vyr;

/// <summary>The hero's primary weapons, with power-ups, the discharge, and room made for a weapon that is picked up.</summary>
public sealed class PlayerMainWeaponInventory : PlayerWeaponInventory
{
    private bool inDischarge;
    /// <summary>
    /// Sits in no slot while set and goes back to the slot at weaponIndex, which is why Next and
    /// SwitchTo refuse to move the index during a discharge.
    /// </summary>
    private PlayerWeapon? weaponBeforeDischarge;

    public PlayerMainWeaponInventory(int size, StageActor? owner, Transform[] fireSpots)
        : base(size, owner, fireSpots)
    {
    }

    public PlayerMainWeaponInventory(Transform[] fireSpots, IReadOnlyList<SceneObject> templates, StageActor? owner)
        : base(fireSpots, templates, owner)
    {
    }

    public event Action? OutOfAmmo;

    public event Action<PlayerWeapon>? WeaponAmmoAdded;

    public event Action<PlayerWeapon>? CurrentPowerUpped;

    public event Action<PlayerWeapon>? CurrentDischarged;

    public event Action<PlayerWeapon>? CurrentDischargeEnd;

    public bool IsInDischarge => inDischarge;

    private StageHero? Hero => owner as StageHero;

    private static WeaponRegistry Registry => App.Game.WeaponRegistry;

    public override bool Next(bool next) => !IsInDischarge && base.Next(next);

    /// <summary>The player's choice of a slot, which a discharge refuses; the inventory's own switching does not ask.</summary>
    public new void SwitchTo(int weaponSlot)
    {
        if (!IsInDischarge)
            base.SwitchTo(weaponSlot);
    }

    /// <summary>
    /// New slots are empty and come last, so the weapons keep their indices.
    /// </summary>
    public void AddSlot(int num) => Array.Resize(ref weaponList, weaponList.Length + num);

    public bool CanPowerUp() => (weaponBeforeDischarge ?? Current) is { } weapon && Registry.CanPowerUp(weapon);

    public bool CanDischarge() => !IsInDischarge && Current is { } weapon && Registry.CanDischarge(weapon);

    public PlayerWeapon? PowerUp()
    {
        if (Current is not { } current)
            return null;
        // During a discharge the upgrade applies to the weapon set aside; the discharged one stays
        // in the slot and goes on firing.
        var old = weaponBeforeDischarge ?? current;
        if (Registry.PowerUp(old) is not { } upgraded)
            return null;

        old.Unload();
        if (weaponBeforeDischarge is null)
            weaponList[weaponIndex] = upgraded;
        else
            weaponBeforeDischarge = upgraded;
        TakeOver(upgraded, current);
        CurrentPowerUpped?.Invoke(upgraded);
        return upgraded;
    }

    /// <summary>
    /// Upgrades a weapon in any slot. Unlike PowerUp it does not go through TakeOver, so neither
    /// the rounds nor the consumable flag are carried over here, and CurrentPowerUpped is not
    /// raised.
    /// </summary>
    public void PowerUpWeapon(WeaponType weaponType)
    {
        var index = GetWeaponIndexByType(weaponType);
        if (GetWeapon(index) is not { } old || Registry.PowerUp(old) is not { } upgraded)
            return;
        old.Unload();
        Place(index, upgraded);
    }

    public PlayerWeapon? Discharge()
    {
        if (IsInDischarge || Current is not { } current || Registry.Discharge(current) is not { } maxedOut)
            return null;

        weaponBeforeDischarge = current;
        maxedOut.stats.ammo.Set(current.stats.ammo);
        // Only silenced, not unloaded, because it returns when the discharge ends.
        current.Activate(false);
        weaponList[weaponIndex] = maxedOut;
        inDischarge = true;
        TakeOver(maxedOut, current);
        CurrentDischarged?.Invoke(maxedOut);
        return maxedOut;
    }

    public void StopDischarge()
    {
        inDischarge = false;
        // With nothing set aside, the current weapon is the hero's own and must not be unloaded.
        if (Current is not { } maxedOut || RestoreSetAsideWeapon(maxedOut) is not { } restored)
            return;
        maxedOut.Unload();
        CurrentDischargeEnd?.Invoke(restored);
    }

    /// <summary>Takes a weapon in; when full, one that is neither the first nor the current is dropped for it.</summary>
    public void Push(PlayerWeapon newWeapon)
    {
        if (Put(newWeapon))
            return;

        // The slot to empty is 1, or 2 when 1 is current, so at least three slots are needed.
        var slot = weaponIndex == 1 ? 2 : 1;
        Hero?.DropWeaopn(WeaponInventoryType.Primary, slot);
        Remove(slot);
        // With the first weapon current, slot 2 moves down to 1 and the newcomer goes last: A B C
        // with D gives A C D. With B current the result is A B D, with C current A D C.
        if (weaponIndex == 0)
            SetAndAnnounceAgain(slot++, weaponList[2]!);
        SetAndAnnounceAgain(slot, newWeapon);
    }

    public void DropCurrentWeapon()
    {
        if (Current is null)
            return;
        Remove(weaponIndex);
        SelectAfresh();
    }

    public override void Release()
    {
        base.Release();
        // The base class knows only the slots, so the weapon set aside is released here.
        weaponBeforeDischarge?.Release();
        weaponBeforeDischarge = null;
        inDischarge = false;
    }

    protected override void OnAmmoAdded(PlayerWeapon weapon, int index)
    {
        WeaponAmmoAdded?.Invoke(weapon);
        // No weapon was selected, as after all ran dry, so the refilled one may now be chosen.
        if (weaponIndex < 0)
            SwitchToFirstValidWeapon();
    }

    protected override void OnWeaponFired()
    {
        base.OnWeaponFired();
        if (Current is not { IsOutOfAmmo: true } dry)
            return;

        // The dry weapon was a discharged one; its last round may still be leaving, hence the
        // delayed unloading.
        if (RestoreSetAsideWeapon(dry) is not null)
            dry.UnloadLater();
        // TakeOver copied this flag from the weapon set aside, so after a discharge it also holds
        // for the restored weapon, which is now the one in the slot.
        if (dry.consumable)
        {
            Remove(weaponIndex);
            Messages.Send(MessageNames.SUB_WEAPON_AMMO_EMPTY);
        }
        else
        {
            Messages.Send(MessageNames.MAIN_WEAPON_AMMO_EMPTY);
            dry.Activate(false);
        }

        OutOfAmmo?.Invoke();
        inDischarge = false;
        SelectAfresh();
    }

    private void TakeOver(PlayerWeapon fresh, PlayerWeapon from)
    {
        fresh.consumable = from.consumable;
        fresh.Init(FireSpots, owner);
        Hero?.TreeTreeApplyer?.ApplyEffect(fresh);
        // Comes last because SetRounds subtracts the capacity bonus of that moment: 30 rounds with
        // a bonus of 5 are stored as 25.
        fresh.SetRounds(from.CurrentAmmo);
    }

    private PlayerWeapon? RestoreSetAsideWeapon(PlayerWeapon maxedOut)
    {
        if (weaponBeforeDischarge is not { } restored)
            return null;
        weaponBeforeDischarge = null;
        // Rounds fired in the discharge stay spent: begun with 30 and 12 fired, the restored
        // weapon has 18.
        restored.SetRounds(maxedOut.CurrentAmmo);
        weaponList[weaponIndex] = restored;
        restored.Activate(true);
        return restored;
    }

    private void SetAndAnnounceAgain(int slot, PlayerWeapon weapon)
    {
        Set(slot, weapon);
        OnWeaponAdded(slot, weapon);
    }

    private void SelectAfresh()
    {
        // At -1 no slot is current, the state in which OnAmmoAdded selects again.
        weaponIndex = -1;
        SwitchToFirstValidWeapon();
    }
}
