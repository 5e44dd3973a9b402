/*
 * Hands the user's current loadout to the panes for weapons, hero, melee skill, air support,
 * escape pod and drones. Init runs when the menu becomes active and again after a hero is chosen,
 * so that the panes match the new hero. The hero and escape pod panes report a choice through
 * callbacks, which store it in the user and save the game.
 */
namespace Vyr;

/// <summary>The screen where the player chooses a hero and edits that hero's loadout.</summary>
public class UiEquipmentMenu : UiBaseMenu
{
    [Authored] private UiWeaponList primaryWeapons = null!;
    [Authored] private UiWeaponList secondaryWeapons = null!;
    [Authored] private UiHeroPane hero = null!;
    [Authored] private UiMeleeSkill melee = null!;
    [Authored] private UiAirSupport airSupport = null!;
    [Authored] private UiEscapePod escapePod = null!;
    [Authored] private UiDroneList drone = null!;

    private static GameUser User => App.Game.User;

    public void Init()
    {
        var heroId = User.heroStatusStore.selectedHeroId;
        primaryWeapons.Init();
        secondaryWeapons.Init();
        hero.Init(heroId, OnSelectHero);
        melee.Init();
        airSupport.Init();
        // Unknown makes the pane show an empty slot, while User.equippedEscapePod itself stays
        // untouched for a hero that can use it.
        bool hasPod = User.HasEscapedPod && heroId.CanUseEscapePod();
        escapePod.Init(heroId, hasPod ? User.equippedEscapePod : HeroId.Unknown, OnEscapePodChange);
        drone.Init();
    }

    public void ShowMeleeSkillSelectionUI() => melee.BIND_MeleeClicked();

    public void BIND_OnClickBack() => OnBack();

    public override void OnHide()
    {
        base.OnHide();
        App.Game.MentorSystem.ClearQueue();
    }

    protected override void OnMenuActive(object userData)
    {
        Init();
        App.Game.MentorSystem.ApplyMentorPos();
    }

    protected override void OnBack() => Hide(true);

    private static void OnEscapePodChange(HeroId podId)
    {
        User.equippedEscapePod = podId;
        App.Game.SaveGame();
    }

    private void OnSelectHero(HeroId heroId)
    {
        // The hero must be set before Init, which reads selectedHeroId afresh for the panes.
        User.SetSelectedHeroId(heroId);
        App.Game.MentorSystem.MarkSeen(MentorPosType.NewHero, heroId);
        Init();
        App.Game.SaveGame();
    }
}
