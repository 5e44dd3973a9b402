/*
 * Opens the other menus from the hub and starts the runs. Each activation sets the frame rate,
 * applies unlocks, refreshes the money and starts the music, while a restore refreshes only the
 * money. The four run buttons all go through StartRun, which may refuse the click, and which notes
 * the focused tile so that the next activation can give the focus back to it.
 */
namespace Vyr;

/// <summary>The hub: the way to missions, equipment, upgrades and the four kinds of run.</summary>
public sealed class UiBastionMenu : UiBaseMenu
{
    [SoundId] private const string Music = "hub_theme";
    private const int FrameRate = 30;

    [Authored] private UiRewardMoney uiInventory = null!;

    /// <summary>The run's tile that had the focus when the run was chosen, so that keys come back to it.</summary>
    private SceneObject? runTile;

    public void BIND_OnClickBack() => OnBack();

    public void BIND_OnClickOption() => UIManager.ShowUiElement("SettingsMenu");

    public void BIND_OnClickMission() => UIManager.ShowUiElement("MissionMenu", instantAction: true);

    public void BIND_OnClickEquipment() => UIManager.ShowUiElement("EquipmentMenu", instantAction: true);

    public void BIND_OnClickUpgrades() => UIManager.ShowUiElement("UpgradesMenu", instantAction: true);

    public void BIND_OnChallengeModeClicked() => StartRun(() => App.Game.ChallengeMode(true));

    public void BIND_OnHellModeClicked() => StartRun(() => App.Game.HellMode(false));

    public void BIND_OnArcadeModeClicked() => StartRun(App.Game.ArcadeMode);

    /// <summary>
    /// The level set is chosen inside the callback, so a refused click leaves it as it was, and
    /// before HellMode, so that it is in place when the run starts.
    /// </summary>
    public void BIND_OnSurvivalModeClicked() => StartRun(() =>
    {
        App.Game.HellManager.CurrentLevelSetIndex = GameConsts.SURVIVAL_LEVEL_INDEX;
        App.Game.HellMode(true);
    });

    public override void OnRestore() => uiInventory.Init(App.Game.User.inventory);

    protected override void OnMenuActive(object userData)
    {
        Screen.TargetFrameRate = FrameRate;
        Screen.VerticalSync = false;
        App.AdProvider.CheckRewardAdLoaded();
        App.Game.UnlockSystem.ApplyUnlocks();
        App.Game.MentorSystem.ShowMentorPosIfAnyExists();
        uiInventory.Init(App.Game.User.inventory);
        CoHelper.NextFrame(() => AudioService.PlayMusic(Music));
        // The tile takes the focus only if it is still active, and is forgotten either way, so it
        // serves one return.
        if (runTile is { IsActive: true })
            UiFocus.Current = runTile;
        runTile = null;
    }

    /// <summary>
    /// Music pauses while the question is shown and resumes if the player stays.
    /// </summary>
    protected override void OnBack() => UIHelper.ShowConfirm(
        Localization.Get("common.back.to.main.confirm"),
        App.Game.MainMenu,
        () => AudioService.PauseMusic(false),
        shown: () => AudioService.PauseMusic(true));

    private void StartRun(Action start)
    {
        // A second click during a cooldown or a change of state is dropped, so it neither starts
        // another run nor overwrites the remembered tile.
        if (UIManager.IsCooldown() || App.Game.IsChangingState)
            return;
        // A focus outside this menu is not remembered.
        runTile = UiFocus.Current is { } focused && focused.Transform.IsWithin(Transform) ? focused : null;
        start();
    }
}
