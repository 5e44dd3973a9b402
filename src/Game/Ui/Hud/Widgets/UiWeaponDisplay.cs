/*
 * Holds three HUD widgets that work apart from each other: a weapon's display, a switcher for two
 * rows of weapons, and the selected hero's maximum health. The display is filled by Show, which
 * also subscribes to the weapon's cooldown, so that the fill follows it until Release or the next
 * Show. Ammunition is not followed, and changes only when UpdateAmmo is called.
 */
namespace Vyr;

/// <summary>One weapon with its name, ammunition, level and cooldown.</summary>
public sealed class UiWeaponDisplay : Component
{
    [Authored] private Image icon = null!;
    [Authored] private Label text = null!;
    [Authored] private Label textName = null!;
    [Authored] private Image infinite = null!;
    [Authored] private Image cooldownProgress = null!;
    [Authored] private Image level = null!;
    [Authored] private Sprite[] levelSprites = [];

    private PlayerWeapon? weapon;

    public void Show(PlayerWeapon? shown)
    {
        // Must come before the field is replaced, since Release unsubscribes from the weapon that
        // the field holds.
        Release();
        weapon = shown;
        icon.ShowIcon(HudDisplay.IconOf(weapon));
        textName.Text = weapon is null ? "" : App.Game.NameDB.Get(weapon.weaponType);
        level.Sprite = levelSprites[(int)(weapon?.WeaponLevel ?? WeaponLevel.Level1)];
        cooldownProgress.ShowCooldown(0);
        UpdateAmmo(weapon);
        // Without a weapon the comparison with null is false, so nothing is subscribed. A cooldown
        // of exactly 500 is left out too.
        if (weapon?.stats.cooldown.Current > HudDisplay.ShortestCooldownInMs)
        {
            weapon.CooldownUpdate += WeaponOnCooldownUpdate;
        }
    }

    public void UpdateAmmo(PlayerWeapon? shown)
    {
        text.Text = HudDisplay.AmmoOf(shown);
        infinite.SceneObject.SetActive(shown is { infiniteAmmo: true });
    }

    public void Release() => weapon?.CooldownUpdate -= WeaponOnCooldownUpdate;

    /// <summary>
    /// With 300 of 1200 left the fill stands at a quarter; at 0 ShowCooldown hides it.
    /// </summary>
    private void WeaponOnCooldownUpdate(float currentTime, float totalTime) =>
        cooldownProgress.ShowCooldown(currentTime / totalTime);
}

/// <summary>Two rows of weapons that appear together.</summary>
public sealed class UiWeaponSwitcher : Component
{
    [SoundId] private const string ShowSound = "switch";

    [Authored] private CanvasGroup canvasGroup = null!;

    public UiWeaponInventory PrimaryInventory { get; set; } = null!;

    public UiWeaponInventory SecondaryInventory { get; set; } = null!;

    public void Show(bool show)
    {
        // Only the opacity changes; the object stays active while hidden.
        canvasGroup.Alpha = show ? 1 : 0;
        if (show)
        {
            AudioService.PlaySound(ShowSound);
        }
    }
}

/// <summary>The maximum health of the profile's selected hero.</summary>
public sealed class UiUserHp : Component
{
    [Authored] private Label text = null!;

    public void Refresh()
    {
        int max = Maths.RoundToInt(App.Game.User.heroStatusStore.SelectedHeroHp.Max);
        text.Text = $"{max}/{max}";
    }
}
