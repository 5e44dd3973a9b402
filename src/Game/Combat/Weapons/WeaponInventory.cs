/*
 * Holds weapons in fixed slots and passes requests to fire, stop and pause on to them. Weapons
 * come in through the template constructor or through Put and Set, and both ways meet in Place,
 * which initialises them. The slot in weaponIndex is the one that shoots; Next and SwitchTo change
 * it by way of Select, which also switches the weapons on and off.
 */
namespace Vyr;

/// <summary>Fixed slots of weapons, one of which is current and fires. Owns the weapons in it.</summary>
public class WeaponInventory<T>
    where T : Weapon
{
    protected T?[] weaponList;
    /// <summary>
    /// -1 until a weapon is selected. It may also point at an empty slot, as Remove leaves it where
    /// it is; Current is then null.
    /// </summary>
    protected int weaponIndex = -1;
    protected readonly StageActor? owner;

    public WeaponInventory(int size, StageActor? owner, Transform[] fireSpots)
    {
        weaponList = new T?[size];
        this.owner = owner;
        FireSpots = fireSpots;
    }

    public WeaponInventory(Transform[] fireSpots, IReadOnlyList<SceneObject> templates, StageActor? owner)
        : this(templates.Count, owner, fireSpots)
    {
        // Place raises no event; nothing can have subscribed during construction.
        for (var i = 0; i < templates.Count; i++)
            Place(i, templates[i].Instantiate().Require<T>());
        weaponIndex = 0;
    }

    /// <summary>The new current slot, or -1 when no weapon can fire.</summary>
    public event Action<int>? WeaponChanged;

    /// <summary>After every request to fire or stop, refused ones included.</summary>
    public event Action? WeaponFired;

    public event Action<int, T>? WeaponAdded;

    public event Action<int>? WeaponRemoved;

    public Transform[] FireSpots { get; set; }

    public T? Current => GetWeapon(weaponIndex);

    public int CurrentIndex => weaponIndex;

    public T?[] Weapons => weaponList;

    public bool IsReady => Current is not null;

    public bool IsFull => EmptySlot < 0;

    public bool CanShoot => Current is { CanShoot: true };

    /// <summary>
    /// IndexOf gives -1 when no slot is null, so an array without slots also counts as full.
    /// </summary>
    protected int EmptySlot => Array.IndexOf(weaponList, null);

    public virtual T? GetWeapon(int index) => index >= 0 && index < weaponList.Length ? weaponList[index] : null;

    public bool CanShootWeapon(int actionIndex) => weaponList[actionIndex] is { CanShoot: true };

    public virtual bool Next(bool next)
    {
        if (weaponIndex < 0)
            return false;
        var count = weaponList.Length;
        for (var step = 1; step < count; step++)
        {
            // Going back adds count - step instead of subtracting, which keeps the remainder from
            // turning negative: with 4 slots and slot 1 current, the order is 0, 3, 2. The current
            // slot itself is not tried.
            var slot = (weaponIndex + (next ? step : count - step)) % count;
            if (!IsUsable(slot))
                continue;
            AudioService.PlaySoundWithActor("Weapon_change", owner);
            Select(slot);
            return true;
        }

        return false;
    }

    public virtual void SwitchTo(int weaponSlot)
    {
        if (weaponSlot != weaponIndex && IsUsable(weaponSlot))
            Select(weaponSlot);
    }

    /// <summary>
    /// With no usable weapon, only the event with -1 goes out and weaponIndex keeps its value. If
    /// the first usable slot is already current, no event is raised.
    /// </summary>
    public void SwitchToFirstValidWeapon()
    {
        var slot = Array.FindIndex(weaponList, static weapon => weapon is { IsOutOfAmmo: false });
        if (slot < 0)
            OnWeaponChanged(-1);
        else
            SwitchTo(slot);
    }

    public void ActivateWeapon(int index, bool value) => GetWeapon(index)?.Activate(value);

    public bool Put(T weapon)
    {
        if (IsFull)
            return false;
        Set(EmptySlot, weapon);
        return true;
    }

    public virtual void Add(T weapon) => Put(weapon);

    public virtual void Set(int index, T weapon)
    {
        Place(index, weapon);
        OnWeaponAdded(index, weapon);
        // With nothing selected yet, the new weapon can become current at once, provided it has
        // ammunition.
        if (weaponIndex < 0)
            SwitchToFirstValidWeapon();
    }

    public void Remove(int index)
    {
        if (weaponList[index] is not { } weapon)
            return;
        weapon.UnloadLater();
        // Emptied before the event, so that a listener finds the slot free.
        weaponList[index] = null;
        OnWeaponRemoved(index);
    }

    public Routine? ShootAllBullets(float degrees, float distance, Vector2 targetPos, Action? callback = null) =>
        Current is { } weapon ? Fired(weapon.ShootAllBullets(degrees, distance, targetPos, callback)) : null;

    public bool ShootOneBullet(float degrees, float distance, Vector2 targetPos) =>
        Current is { } weapon && Fired(weapon.ShotOneBullet(degrees, distance, targetPos));

    public Routine? ShootAtPosition(Vector2 targetPos, Action? callback = null) =>
        Current is { } weapon ? Fired(weapon.ShootAtPosition(targetPos, callback)) : null;

    public virtual void StopShot(bool playEnd)
    {
        if (Current is not { } weapon)
            return;
        weapon.ReleaseShoot(playEnd);
        OnWeaponFired();
    }

    public void Pause(bool pause)
    {
        foreach (var weapon in weaponList)
            weapon?.Pause(pause);
    }

    public virtual void Release()
    {
        foreach (var weapon in weaponList)
            weapon?.Release();
        Array.Clear(weaponList);
    }

    public void Clear()
    {
        Release();
        // From here on there are no slots: GetWeapon returns null for any index and Put refuses.
        weaponList = [];
    }

    protected void Place(int index, T weapon)
    {
        weaponList[index] = weapon;
        weapon.Init(FireSpots, owner);
    }

    protected virtual void OnWeaponFired() => WeaponFired?.Invoke();

    protected virtual void OnWeaponAdded(int index, T weapon) => WeaponAdded?.Invoke(index, weapon);

    protected virtual void OnWeaponRemoved(int index) => WeaponRemoved?.Invoke(index);

    protected void OnWeaponChanged(int index) => WeaponChanged?.Invoke(index);

    private bool IsUsable(int slot) => GetWeapon(slot) is { IsOutOfAmmo: false };

    private void Select(int slot)
    {
        // The old weapon is found through the old index, so weaponIndex may change only after
        // this. The event comes last, so that listeners find the new weapon in Current.
        ActivateWeapon(weaponIndex, false);
        ActivateWeapon(slot, true);
        weaponIndex = slot;
        OnWeaponChanged(slot);
    }

    /// <summary>
    /// The shot is the argument, so the weapon has already answered when WeaponFired goes out; its
    /// answer is passed through unchanged.
    /// </summary>
    private TResult Fired<TResult>(TResult result)
    {
        OnWeaponFired();
        return result;
    }
}
