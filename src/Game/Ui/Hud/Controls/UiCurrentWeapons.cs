namespace Vyr;

/// <summary>The group of the HUD's fire controls.</summary>
public sealed class UiCurrentWeapons : Component
{
    public UiMainWeaponControl primaryCurrent = null!;
    public UiSecondaryWeaponControl[] subWeapons = [];
    public UiSkillControl skillCurrent = null!;

    public void Release()
    {
        foreach (UiSecondaryWeaponControl button in subWeapons)
        {
            button.Release();
        }

        skillCurrent.Release();
    }
}
