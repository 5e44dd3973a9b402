/*
 * Connects the weapon inventories to their widgets. BindWeapons subscribes and draws the first
 * state, and ReleaseWeapons removes the same handlers, so the two lists must stay matched. Primary
 * events update the row and the current weapon. Secondary events go through ButtonOf, which maps a
 * slot to a button on the visible page, or through ShowPageOf, which picks the page and redraws
 * it.
 */
namespace Vyr;

// The row of primary weapons, and the three buttons that page through the six secondaries.
public sealed partial class UiInGameHud
{
    private const int PageSize = 3;

    /// <summary>
    /// The first slot on the visible page, either 0 or 3.
    /// </summary>
    private int subWeaponStartIndex;

    private PlayerMainWeaponInventory Primary => playerWeaponSystem.Primary;

    private SecondWeaponInventory Secondary => playerWeaponSystem.Secondary;

    public void BIND_OnClickNextMain()
    {
        if (hero.Exists())
        {
            Primary.Next(true);
            Messages.Send(MessageNames.SWITCH_MAIN_WEAPON);
        }
    }

    public void BIND_OnClickPrimarySlot(int index)
    {
        if (hero.Exists() && Primary.GetWeapon(index) is not null)
        {
            Primary.SwitchTo(index);
        }
    }

    /// <summary>
    /// Flips between the pages: 3 - 0 asks for slot 3, and 3 - 3 for slot 0.
    /// </summary>
    public void BIND_OnClickSwapSub() => ShowPageOf(PageSize - subWeaponStartIndex);

    private void BindWeapons()
    {
        Primary.WeaponChanged += PrimaryChanged;
        Primary.WeaponFired += PrimaryFired;
        Primary.WeaponAmmoAdded += PrimaryAmmoAdded;
        Primary.WeaponAdded += mainWeaponInventory.InitWeapon;
        Primary.WeaponRemoved += PrimaryRemoved;
        Primary.CurrentPowerUpped += PrimaryReplaced;
        Primary.CurrentDischarged += PrimaryReplaced;
        Primary.CurrentDischargeEnd += PrimaryReplaced;
        Secondary.WeaponFired += SecondaryFired;
        Secondary.WeaponAmmoAdded += SecondaryAmmoAdded;
        Secondary.WeaponAdded += SecondaryAdded;
        Secondary.Repacked += SecondaryRepacked;
        Secondary.WeaponOutOfAmmo += SecondaryOutOfAmmo;
        mainWeaponInventory.Init(Primary);
        uiCurrentWeapons.PrimaryCurrent.Show(Primary.Current);
        ShowPageOf(0);
    }

    private void ReleaseWeapons()
    {
        Primary.WeaponChanged -= PrimaryChanged;
        Primary.WeaponFired -= PrimaryFired;
        Primary.WeaponAmmoAdded -= PrimaryAmmoAdded;
        Primary.WeaponAdded -= mainWeaponInventory.InitWeapon;
        Primary.WeaponRemoved -= PrimaryRemoved;
        Primary.CurrentPowerUpped -= PrimaryReplaced;
        Primary.CurrentDischarged -= PrimaryReplaced;
        Primary.CurrentDischargeEnd -= PrimaryReplaced;
        Secondary.WeaponFired -= SecondaryFired;
        Secondary.WeaponAmmoAdded -= SecondaryAmmoAdded;
        Secondary.WeaponAdded -= SecondaryAdded;
        Secondary.Repacked -= SecondaryRepacked;
        Secondary.WeaponOutOfAmmo -= SecondaryOutOfAmmo;
    }

    private void PrimaryChanged(int index)
    {
        mainWeaponInventory.Selected = index;
        uiCurrentWeapons.PrimaryCurrent.Show(Primary.Current);

        // The new weapon may be able to discharge where the old one was not.
        ChargeOnCurrentChanged(0, 0);
    }

    private void PrimaryFired() => mainWeaponInventory.UpdateCurrent(Primary);

    private void PrimaryAmmoAdded(PlayerWeapon weapon) => mainWeaponInventory.UpdateAmmos(Primary, weapon);

    private void PrimaryRemoved(int index) => mainWeaponInventory.InitWeapon(index, null);

    private void PrimaryReplaced(PlayerWeapon weapon)
    {
        mainWeaponInventory.UpdateWeapon(Primary.CurrentIndex, weapon);
        uiCurrentWeapons.PrimaryCurrent.Show(weapon);
    }

    /// <summary>
    /// A weapon on the hidden page has no button, so its shot updates nothing; its ammo is read
    /// when the page is next drawn.
    /// </summary>
    private void SecondaryFired(int index) => ButtonOf(index)?.UpdateAmmo(Secondary.GetWeapon(index));

    /// <summary>
    /// Turns to the page that holds the weapon, so the player sees what was gained.
    /// </summary>
    private void SecondaryAmmoAdded(PlayerWeapon weapon, int index) => ShowPageOf(index);

    private void SecondaryAdded(int index, PlayerWeapon weapon) => ShowPageOf(index);

    /// <summary>
    /// Stays on the same page, unless repacking has emptied the second one, in which case the first
    /// is shown.
    /// </summary>
    private void SecondaryRepacked() => ShowPageOf(subWeaponStartIndex);

    private void SecondaryOutOfAmmo(int index) => ButtonOf(index)?.Show(null, index);

    /// <summary>
    /// With the second page up, slot 4 gives button 1, while slot 1 gives -2, which is out of range
    /// and yields null.
    /// </summary>
    private UiSecondaryWeaponControl? ButtonOf(int slot) =>
        uiCurrentWeapons.SecondaryWeapons.ElementAtOrDefault(slot - subWeaponStartIndex);

    private void ShowPageOf(int slot)
    {
        // The second page counts only while one of its slots, from 3 on, holds a weapon.
        bool hasTwoPages = Secondary.Weapons.Skip(PageSize).Any(weapon => weapon is not null);
        subWeaponSwitch.SceneObject.SetActive(hasTwoPages);
        // Slot 4 opens the page starting at 3 if that page has a weapon; otherwise it falls back
        // to 0. ButtonOf subtracts this value, so it must be set before the loop.
        subWeaponStartIndex = hasTwoPages && slot >= PageSize ? PageSize : 0;
        for (int index = subWeaponStartIndex; index < subWeaponStartIndex + PageSize; index++)
        {
            ButtonOf(index)?.Show(Secondary.GetWeapon(index), index);
        }
    }
}
