/*
 * Keeps the hero's widgets in step with whichever hero the stage has now. ReloadHero drops the
 * handlers on the previous hero, caches the new one's parts, subscribes to them and redraws
 * everything once; after that the change events drive the widgets. ReleaseHero undoes this, and
 * also runs when the screen closes. The cached fields are shared with the weapon half of the
 * class, which reaches its inventories through them.
 */
namespace Vyr;

// The hero's health, charge, portrait, skill and air support.
public sealed partial class UiInGameHud
{
    [SoundId] private const string ChargeFullSound = "full";

    private StageHero hero = null!;
    private PlayerStatistics playerStats = null!;
    private PlayerWeaponSystem playerWeaponSystem = null!;
    private SkillInventory skillInventory = null!;
    private AirSupportInventory airSupportInventory = null!;
    private Attribute? airSupportAmmo;

    private bool IsEscapePod => hero.heroId.IsEscapePod();

    /// <summary>Binds the widgets to the stage's hero, in place of the one they showed.</summary>
    public void ReloadHero()
    {
        // With no hero on the stage the previous binding stays in place, rather than the widgets
        // being left with nothing.
        if (!stage.Hero.Exists())
        {
            return;
        }

        // Must come before the fields are overwritten, since the handlers can only be taken off
        // through the old hero's objects.
        ReleaseHero();
        hero = stage.Hero;
        (playerStats, playerWeaponSystem) = (hero.Stats, hero.WeaponSystem);
        (skillInventory, airSupportInventory) = (hero.MeleeSkillInventory, hero.AirSupportInventory);
        playerStats.health.CurrentChanged += HealthOnCurrentChanged;
        playerStats.charge.CurrentChanged += ChargeOnCurrentChanged;
        skillInventory.SkillChanged += uiCurrentWeapons.SkillCurrent.Init;
        airSupportInventory.SkillChanged += InitAirSupport;
        BindWeapons();
        InitUI();
    }

    private void ReleaseHero()
    {
        // Nothing is bound before the first ReloadHero or after an earlier release, so a repeated
        // call does nothing.
        if (hero is null)
        {
            return;
        }

        playerStats.health.CurrentChanged -= HealthOnCurrentChanged;
        playerStats.charge.CurrentChanged -= ChargeOnCurrentChanged;
        skillInventory.SkillChanged -= uiCurrentWeapons.SkillCurrent.Init;
        airSupportInventory.SkillChanged -= InitAirSupport;
        // Needs playerWeaponSystem, so it has to run before the fields are cleared below.
        ReleaseWeapons();
        // Passing null also takes the handler off the old ammo.
        InitAirSupport(null);
        (hero, playerStats, playerWeaponSystem, skillInventory, airSupportInventory) = (null!, null!, null!, null!, null!);
    }

    private void InitUI()
    {
        ShowHealth();
        ShowChargeReady(false);
        uiChargeProgress.FillAmount = 0;
        uiChargeProgress.SceneObject.SetActive(!IsEscapePod);
        // Equal values mark a redraw: the current charge is shown, but a full one plays no sound.
        // In an escape pod this returns early, so the lines above have already emptied the bar and
        // hidden the button.
        ChargeOnCurrentChanged(0, 0);
        uiCurrentWeapons.SkillCurrent.Init(skillInventory.Current);
        InitAirSupport(airSupportInventory.Current);
        uiPlayerIcon.Init(stage.GetHeroIcon());
        bool carriesPod = App.Game.User.HasEscapedPod && hero.heroId.CanUseEscapePod();
        uiEvaIcon.Init(carriesPod ? App.Game.HeroRegistry.GetHeroTemplate(stage.EquippedEscapePod).icon : null);
        playerMask.Enabled = IsEscapePod;
        Log.Info("init RebornButton");
        rebornButton.SceneObject.SetActive(IsEscapePod && stage.CanRebornFromEscapePod);
    }

    private void HealthOnCurrentChanged(float before, float now) => ShowHealth();

    private void ShowHealth()
    {
        // An escape pod shows no health, and the backdrop keeps its last selection.
        uiHp.Current = IsEscapePod ? 0 : (int)playerStats.health.Current;
        if (!IsEscapePod)
        {
            uiHpBackSelector.Selected = (int)playerStats.health.Max;
        }
    }

    private void ChargeOnCurrentChanged(float before, float now)
    {
        if (IsEscapePod)
        {
            return;
        }

        uiChargeProgress.FillAmount = playerStats.charge.Ratio;
        if (!playerStats.charge.ReachedMax)
        {
            ShowChargeReady(false);
        }
        else if (Primary.CanDischarge())
        {
            // A real rise, such as 90 to 100, counts as new; the (0, 0) sent on a redraw or a
            // weapon switch does not.
            AnnounceFullCharge(isNew: before != now);
        }
    }

    private void AnnounceFullCharge(bool isNew)
    {
        // With automatic release the button stays hidden and the hero discharges below. That also
        // happens on a redraw, so switching to a weapon that can discharge at full charge sets it
        // off.
        ShowChargeReady(!App.Game.AutoReleaseCharge);
        if (isNew)
        {
            AudioService.PlaySound(ChargeFullSound);
        }

        if (App.Game.AutoReleaseCharge)
        {
            hero.Discharge(true);
        }
    }

    private void ShowChargeReady(bool isReady)
    {
        chargeButton.SceneObject.SetActive(isReady);
        chargeOkAni.SceneObject.SetActive(isReady);
    }

    private void InitAirSupport(AirSupport? airSupport)
    {
        // The old ammo is let go before the field changes, so a replaced air support no longer
        // moves the widget.
        airSupportAmmo?.CurrentChanged -= AirSupportAmmoChanged;
        airSupportAmmo = airSupport?.stats.ammo;
        airSupportAmmo?.CurrentChanged += AirSupportAmmoChanged;
        uiAirSupport.Init(airSupport);
        // Without air support the ammo is null and this comparison is false, which leaves the look
        // to Init.
        if (airSupportAmmo?.Current <= 0)
            uiAirSupport.HideUi();
    }

    private void AirSupportAmmoChanged(float before, float now)
    {
        if (now <= 0)
            uiAirSupport.HideUi();
        else
            uiAirSupport.ShowUi();
        uiAirSupport.UpdateAmmo(now);
    }
}
