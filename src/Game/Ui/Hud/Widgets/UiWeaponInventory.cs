/*
 * Drives a row of weapon slots from an inventory: slot i shows weapon i, and one selected index
 * decides which slot is highlighted. Init fills the row and the update methods then change single
 * slots, reaching them through Slot, which yields null for an index outside the row.
 */
namespace Vyr;

/// <summary>A row of weapon slots. Indices past its end are ignored.</summary>
public sealed class UiWeaponInventory : Component
{
    private int selectedIndex = -1;

    public int Selected
    {
        get => selectedIndex;
        set
        {
            selectedIndex = value;
            for (int i = 0; i < Slots.Count; i++)
            {
                Slots[i].Highlighted = i == value && Slots[i].IsEquipped;
            }
        }
    }

    /// <summary>
    /// Inactive slots are included because Init deactivates the surplus ones, and a longer
    /// inventory may need them later.
    /// </summary>
    private List<UiWeaponSlot> Slots => field ??= this.GetAllInChildren<UiWeaponSlot>(includeInactive: true);

    /// <summary>Shows as many slots as the inventory has.</summary>
    public void Init(PlayerWeaponInventory inventory)
    {
        for (int i = 0; i < Slots.Count; i++)
        {
            Slots[i].Init(inventory.GetWeapon(i));
            // A slot on the row's own object stays active, as deactivating it would hide the whole
            // row.
            Slots[i].SceneObject.SetActive(i < inventory.Weapons.Length || Slots[i].SceneObject == SceneObject);
        }

        Selected = inventory.CurrentIndex;
    }

    public void InitWeapon(int slotIndex, PlayerWeapon? weapon)
    {
        Slot(slotIndex)?.Init(weapon);
        // Filling a slot clears its highlight, so the selection is applied again.
        Selected = selectedIndex;
    }

    public void UpdateCurrent(PlayerWeaponInventory primary) => Slot(primary.CurrentIndex)?.UpdateAmmo(primary.Current);

    public void UpdateWeapon(int index, PlayerWeapon? weapon)
    {
        Slot(index)?.Init(weapon);
        Slot(index)?.Highlighted = index == selectedIndex;
    }

    public void UpdateAmmos(PlayerWeaponInventory primary, PlayerWeapon weapon) =>
        Slot(Array.IndexOf(primary.Weapons, weapon))?.UpdateAmmo(weapon);

    /// <summary>
    /// The cast turns -1, which IndexOf gives for a weapon not in the row, into 4294967295, so one
    /// comparison rejects both ends.
    /// </summary>
    private UiWeaponSlot? Slot(int index) => (uint)index < Slots.Count ? Slots[index] : null;
}
