namespace Vyr;

/// <summary>The ways of showing icons, ammunition and cooldowns that the HUD's widgets share.</summary>
internal static class HudDisplay
{
    /// <summary>Cooldowns up to this long would only flicker, and are not shown.</summary>
    public const float ShortestCooldownInMs = 500;

    // Ammunition changes with every shot.
    private static readonly string?[] Numbers = new string?[1000];

    public static Sprite? IconOf(PlayerWeapon? weapon) =>
        weapon is null ? null : App.Game.WeaponDataRegistry.Get(weapon.weaponType)?.icon;

    public static string AmmoOf(PlayerWeapon? weapon) =>
        weapon is null or { infiniteAmmo: true } ? "" : Number(weapon.CurrentAmmo);

    public static string Number(int value) => (uint)value < Numbers.Length ? Numbers[value] ??= $"{value}" : $"{value}";

    /// <summary>Shows the sprite at its own size, or nothing.</summary>
    public static void ShowIcon(this Image image, Sprite? sprite)
    {
        image.Enabled = sprite is not null;
        image.Sprite = sprite;
        if (sprite is not null)
        {
            image.SetNativeSize();
        }
    }

    /// <summary>Lets a control with nothing in it recede, if it has a canvas group.</summary>
    public static void DimIf(this Component control, bool isEmpty) => control.Get<CanvasGroup>()?.Alpha = isEmpty ? 0.4f : 1;

    public static void ShowCooldown(this Image fill, float shareLeft)
    {
        fill.SceneObject.SetActive(shareLeft > 0);
        fill.FillAmount = shareLeft;
    }
}
