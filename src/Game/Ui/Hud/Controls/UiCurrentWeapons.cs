/*
 * Gives callers the authored fire controls and releases the secondary and skill ones together.
 */
namespace Vyr;

/// <summary>The group of the HUD's fire controls.</summary>
public sealed class UiCurrentWeapons : Component
{
    [Authored] private UiMainWeaponControl primaryCurrent = null!;
    [Authored] private UiSecondaryWeaponControl[] subWeapons = [];
    [Authored] private UiSkillControl skillCurrent = null!;

    public UiMainWeaponControl PrimaryCurrent => primaryCurrent;

    /// <summary>
    /// The array itself, not a copy: a caller that replaces an entry also changes what Release goes
    /// through.
    /// </summary>
    public UiSecondaryWeaponControl[] SecondaryWeapons => subWeapons;

    public UiSkillControl SkillCurrent => skillCurrent;

    public void Release()
    {
        foreach (UiSecondaryWeaponControl button in subWeapons)
        {
            button.Release();
        }

        skillCurrent.Release();
    }
}
