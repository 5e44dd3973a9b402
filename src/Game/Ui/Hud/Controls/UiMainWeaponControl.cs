/*
 * Keeps an on/off state for the primary weapon's fire and passes each flip to App.Input, so one
 * click starts the fire and the next stops it. Init resets the state alone; the sprite follows
 * when Show gets a weapon or a click lands while the switch is enabled.
 */
namespace Vyr;

/// <summary>The switch that turns the primary weapon's fire on and off while the hero aims by itself.</summary>
public sealed class UiMainWeaponControl : Component
{
    [Authored] private Image switchIcon = null!;
    [Authored] private Sprite backOn = null!;
    [Authored] private Sprite backOff = null!;

    [Transient] public bool IsFiring { get; private set; }

    public void Init() => IsFiring = false;

    public void Toggle(bool on)
    {
        switchIcon.SceneObject.SetActive(on);
        Enabled = on;
    }

    public void Show(PlayerWeapon? weapon)
    {
        if (weapon is not null)
        {
            UpdateBack();
        }
    }

    public void BIND_OnClick()
    {
        if (Enabled)
        {
            IsFiring = !IsFiring;
            App.Input.FirePrimary(IsFiring);
            UpdateBack();
        }
    }

    private void UpdateBack() => switchIcon.Sprite = IsFiring ? backOn : backOff;
}
