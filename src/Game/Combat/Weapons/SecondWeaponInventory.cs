/*
 * Fires secondary weapons by slot index rather than through a current weapon. Each shot is
 * announced and then released at once. A weapon that has run dry is removed and the slots behind
 * it move up, so indices held elsewhere go stale; Repacked tells listeners to read the row again.
 */
namespace Vyr;

/// <summary>The hero's secondary weapons: a packed row of slots, each fired by its own button.</summary>
public sealed class SecondWeaponInventory : PlayerWeaponInventory
{
    public SecondWeaponInventory(int size, StageHero? owner, Transform[] fireSpots)
        : base(size, owner, fireSpots)
    {
    }

    public SecondWeaponInventory(Transform[] fireSpots, IReadOnlyList<SceneObject> templates, StageHero? owner)
        : base(fireSpots, templates, owner)
    {
    }

    /// <summary>The slot that was asked to fire, whether or not it did.</summary>
    public new event Action<int>? WeaponFired;

    public event Action<int>? WeaponOutOfAmmo;

    public event Action? Repacked;

    public event Action<PlayerWeapon, int>? WeaponAmmoAdded;

    public int EquippedWeaponCount => weaponList.Length - weaponList.AsSpan().Count((PlayerWeapon?)null);

    public override void Add(PlayerWeapon weapon)
    {
        // When the row is full the weapon is silently not taken.
        if (!IsFull)
            base.Set(EmptySlot, weapon);
    }

    /// <summary>Unlike <see cref="Add"/>, announces nothing.</summary>
    public override void Set(int index, PlayerWeapon weapon)
    {
        Place(index, weapon);
        if (weaponIndex < 0)
            SwitchToFirstValidWeapon();
    }

    public void Shoot(int index, float degrees, float distance, Vector2 targetPos, Action? callback = null)
    {
        if (GetWeapon(index) is not { } weapon)
            return;
        weapon.ShootAllBullets(degrees, distance, targetPos, callback);
        OnWeaponFired(index, weapon);
    }

    public void ShootAtPosition(int index, Vector2 targetPos, Action? callback = null)
    {
        if (GetWeapon(index) is not { } weapon)
            return;
        weapon.ShootAtPosition(targetPos, callback);
        OnWeaponFired(index, weapon);
    }

    /// <summary>Nothing to stop: a secondary weapon is released as soon as it has fired.</summary>
    public override void StopShot(bool playEnd)
    {
    }

    protected override void OnAmmoAdded(PlayerWeapon weapon, int index) => WeaponAmmoAdded?.Invoke(weapon, index);

    private void OnWeaponFired(int index, PlayerWeapon weapon)
    {
        WeaponFired?.Invoke(index);
        if (weapon.IsOutOfAmmo)
        {
            // Raised while the weapon is still in its slot, so that listeners can look it up by
            // this index.
            WeaponOutOfAmmo?.Invoke(index);
            Remove(index);
            Repack(index);
        }

        // Uses the reference passed in, since after repacking the slot may hold the next weapon or
        // none.
        weapon.ReleaseShoot(true);
    }

    private void Repack(int gap)
    {
        // With A B C D and gap 1, two entries move down to give A C D D, and clearing the last
        // leaves A C D and an empty slot. With the gap at the end nothing is copied.
        Array.Copy(weaponList, gap + 1, weaponList, gap, weaponList.Length - gap - 1);
        weaponList[^1] = null;
        Repacked?.Invoke();
    }
}
