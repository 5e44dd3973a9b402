namespace Vyr;

// The hero's health, charge, portrait, skill and air support.
public sealed partial class UiInGameHud
{
    [SoundId] private const string ChargeFullSound = "full";

    private StageHero hero = null!;
    private Attribute? airSupportAmmo;

    private bool IsEscapePod => hero.heroId.IsEscapePod();

    /// <summary>Binds the widgets to the stage's hero, in place of the one they showed.</summary>
    public void ReloadHero()
    {
        if (!stage.Hero.Exists())
        {
            return;
        }

        ReleaseHero();
        hero = stage.Hero;
        hero.Stats.health.CurrentChanged += HealthOnCurrentChanged;
        hero.Stats.charge.CurrentChanged += ChargeOnCurrentChanged;
        hero.MeleeSkillInventory.SkillChanged += uiCurrentWeapons.SkillCurrent.Init;
        hero.AirSupportInventory.SkillChanged += InitAirSupport;
        BindWeapons();
        InitUI();
    }

    private void ReleaseHero()
    {
        if (hero is null)
        {
            return;
        }

        hero.Stats.health.CurrentChanged -= HealthOnCurrentChanged;
        hero.Stats.charge.CurrentChanged -= ChargeOnCurrentChanged;
        hero.MeleeSkillInventory.SkillChanged -= uiCurrentWeapons.SkillCurrent.Init;
        hero.AirSupportInventory.SkillChanged -= InitAirSupport;
        ReleaseWeapons();
        InitAirSupport(null);
        hero = null!;
    }

    private void InitUI()
    {
        ShowHealth();
        ShowChargeReady(false);
        uiChargeProgress.FillAmount = 0;
        uiChargeProgress.SceneObject.SetActive(!IsEscapePod);
        ChargeOnCurrentChanged(0, 0);
        uiCurrentWeapons.SkillCurrent.Init(hero.MeleeSkillInventory.Current);
        InitAirSupport(hero.AirSupportInventory.Current);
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
        uiHp.Current = IsEscapePod ? 0 : (int)hero.Stats.health.Current;
        if (!IsEscapePod)
        {
            uiHpBackSelector.Selected = (int)hero.Stats.health.Max;
        }
    }

    private void ChargeOnCurrentChanged(float before, float now)
    {
        if (IsEscapePod)
        {
            return;
        }

        uiChargeProgress.FillAmount = hero.Stats.charge.Ratio;
        if (!hero.Stats.charge.ReachedMax)
        {
            ShowChargeReady(false);
        }
        else if (Primary.CanDischarge())
        {
            AnnounceFullCharge(isNew: before != now);
        }
    }

    private void AnnounceFullCharge(bool isNew)
    {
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
        airSupportAmmo?.CurrentChanged -= AirSupportAmmoChanged;
        airSupportAmmo = airSupport?.stats.ammo;
        airSupportAmmo?.CurrentChanged += AirSupportAmmoChanged;
        uiAirSupport.Init(airSupport);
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
