/*
 * Draws one weapon, or an empty slot when given null. Init resets the whole slot, while UpdateAmmo
 * and UpdateLevel refresh one part of it. The images for infinite ammunition, level and lack of
 * ammunition are optional, and are skipped where a slot has none.
 */
namespace Vyr;

/// <summary>One primary weapon with its ammunition and level.</summary>
public sealed class UiWeaponSlot : Component
{
    private const string EmptyText = ".      ";

    [Authored] private Label ammo = null!;
    [Authored] private Image icon = null!;
    [Authored] private Image? infinite;
    [Authored] private Image? level;
    [Authored] private Image? outOfAmmo;

    /// <summary>The highlight of the selected slot.</summary>
    [Authored] private Image mask = null!;

    /// <summary>A badge for each weapon level; the first also serves an empty slot.</summary>
    [Authored] private Sprite[] levelSprites = [];

    [Transient] public bool IsEquipped { get; private set; }

    public bool Highlighted
    {
        get => mask.Enabled;
        set => mask.Enabled = value;
    }

    public void Init(PlayerWeapon? weapon)
    {
        IsEquipped = weapon is not null;
        // The slot does not know whether it is selected, so whoever fills it must set the
        // highlight again afterwards.
        Highlighted = false;
        icon.SceneObject.SetActive(IsEquipped);
        icon.ShowIcon(HudDisplay.IconOf(weapon));
        infinite?.SceneObject.SetActive(weapon is { infiniteAmmo: true });
        UpdateAmmo(weapon);
        UpdateLevel(weapon?.WeaponLevel ?? WeaponLevel.Level1);
    }

    public void UpdateAmmo(PlayerWeapon? weapon)
    {
        // Only an empty slot gets the placeholder; a weapon with infinite ammunition gets no text.
        ammo.Text = weapon is null ? EmptyText : HudDisplay.AmmoOf(weapon);
        outOfAmmo?.SceneObject.SetActive(weapon is { IsOutOfAmmo: true });
    }

    /// <summary>
    /// Levels past the last badge share it: with three badges, a level of value 5 takes index 2. If
    /// level is set, levelSprites needs at least one badge.
    /// </summary>
    public void UpdateLevel(WeaponLevel weaponLevel) =>
        level?.Sprite = levelSprites[Math.Min((int)weaponLevel, levelSprites.Length - 1)];
}
