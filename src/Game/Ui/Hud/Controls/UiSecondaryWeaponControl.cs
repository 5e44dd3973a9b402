/*
 * Takes one secondary weapon's button through press, drag and release, whether the calls come from
 * the pointer handlers or directly through Press, Aim and Fire. Press either shoots at once or
 * stores the weapon in aimed; Aim then steers the crosshair or the laser pointer, and Fire shoots
 * and ends in CancelAim, which clears aimed. Show binds a weapon and its index, and listens to its
 * cooldown until Release.
 */
namespace Vyr;

/// <summary>The button of one secondary weapon: it fires on the press, or is held to aim and fires on release.</summary>
public sealed class UiSecondaryWeaponControl : Component, IPointerDown, IDrag, IPointerUp
{
    [Authored] private Image icon = null!;
    [Authored] private Label ammo = null!;
    [Authored] private Image cooldownProgress = null!;
    [Authored] private Image cirlce = null!;
    [Authored] private Image touchPoint = null!;

    /// <summary>In canvas units; 0 means half the circle's width.</summary>
    [Authored] private float maxDragRange;

    /// <summary>Drags whose squared share of the range is below this leave the automatic aim alone.</summary>
    [Authored] private float dragThreshold = 0.07f;

    private PlayerWeapon? weapon;
    private int weaponIndex;
    /// <summary>
    /// Set by a press that starts aiming and cleared by CancelAim. While it is null, Aim and Fire
    /// send nothing to the hero.
    /// </summary>
    private PlayerWeapon? aimed;

    public PlayerWeapon? Weapon => weapon;

    private static StageHero? LivingHero => Battle.Hero is { IsDead: false } hero ? hero : null;

    private float DragRange => maxDragRange > 0 ? maxDragRange : cirlce.UiRect.Width / 2;

    public void Show(PlayerWeapon? weapon, int index)
    {
        // A change of weapon ends the aim while the fields still belong to the old one. Showing
        // the same weapon again leaves a held aim running.
        if (weapon != this.weapon)
        {
            CancelAim();
        }

        // Unsubscribes from the weapon still in the field, so it must come before the assignment.
        // It also keeps a repeated Show of one weapon from subscribing twice.
        Release();
        (this.weapon, weaponIndex) = (weapon, index);
        icon.Sprite = HudDisplay.IconOf(weapon);
        icon.Enabled = weapon is not null;
        this.DimIf(weapon is null);
        cooldownProgress.ShowCooldown(0);
        // A null weapon makes the comparison false, so an empty slot subscribes to nothing.
        if (weapon?.stats.cooldown.Current > HudDisplay.ShortestCooldownInMs)
        {
            weapon.CooldownUpdate += WeaponOnCooldownUpdate;
        }

        UpdateAmmo(weapon);
        ShowCirlce(aimed is not null);
    }

    public void UpdateAmmo(PlayerWeapon? weapon) => ammo.Text = HudDisplay.AmmoOf(weapon);

    public void Release() => weapon?.CooldownUpdate -= WeaponOnCooldownUpdate;

    public void OnPointerDown(PointerEvent pointer) => Press();

    public void OnDrag(PointerEvent pointer)
    {
        Vector2 push = (cirlce.UiRect.ToLocal(pointer.Position) - cirlce.UiRect.Bounds.Center) / DragRange;
        // Both sides are squared shares: at 0.07, a drag over 0.2 of the range gives 0.04 and is
        // ignored, while 0.3 gives 0.09 and aims.
        if (push.LengthSquared() >= dragThreshold)
        {
            Aim(push);
        }
    }

    public void OnPointerUp(PointerEvent pointer) => Fire();

    public void Press()
    {
        touchPoint.UiRect.AnchoredPosition = Vector2.Zero;
        if (LivingHero is not { } hero || weapon is null)
        {
            return;
        }

        if (weapon.opMode == WeaponOpMode.InstantFire)
        {
            hero.ShootSecondaryWeaponAtSelf(weaponIndex);
            return;
        }

        aimed = weapon;
        ShowCirlce(true);
        if (weapon.opMode == WeaponOpMode.AimToPos)
        {
            hero.ShowCrossFire();
            hero.ShowFireRange(weapon.maxRange);
        }

        hero.ActivateSubWeapon(weaponIndex);
        weapon.TakeAim(true);
    }

    /// <summary>Takes over from the automatic aim. A push of length 1 reaches the weapon's range.</summary>
    public void Aim(Vector2 push)
    {
        if (aimed is null || LivingHero is not { } hero)
        {
            return;
        }

        // Keeps the touch point within DragRange and the crosshair within the weapon's range: a
        // push of (3, 4) becomes (0.6, 0.8), which at a maxRange of 10 moves the crosshair by (6,
        // 8).
        push = push.ClampedToLength(1);
        touchPoint.UiRect.AnchoredPosition = push * DragRange;
        hero.DeactivateSubWeapon();
        if (aimed.opMode == WeaponOpMode.AimToPos)
        {
            hero.TranslateCrossFire(push * aimed.maxRange);
        }
        else
        {
            hero.SetSubLazerPointerDir(push);
        }
    }

    public void Fire()
    {
        if (aimed?.opMode == WeaponOpMode.AimToPos)
        {
            Battle.Hero?.ShootSecondaryWeaponToCrossFire(weaponIndex);
        }
        else if (aimed is not null)
        {
            Battle.Hero?.ShootSecondaryWeaponToLazerDir(weaponIndex);
        }

        // Comes after the shot, because it clears aimed, which decides the kind of shot.
        CancelAim();
    }

    /// <summary>Puts the aiming aids away without firing.</summary>
    public void CancelAim()
    {
        // Asks for any hero, not a living one, so that the aids also go away when the hero died
        // during the aim.
        if (aimed is not null && Battle.Hero is { } hero)
        {
            hero.DeactivateSubWeapon();
            hero.HideCrossFire();
            hero.HideFireRange();
            hero.HideSubLazerPointer();
        }

        aimed.IfExists()?.TakeAim(false);
        aimed = null;
        ShowCirlce(false);
    }

    private void ShowCirlce(bool show) => cirlce.Enabled = touchPoint.Enabled = show;

    private void WeaponOnCooldownUpdate(float currentTime, float totalTime) =>
        cooldownProgress.ShowCooldown(currentTime / totalTime);
}
