/*
 * Passes setting values on to audio, language, screen, camera and the fight's HUD. Handlers run
 * when a value is set and also when ApplySettings replays the stored ones, so they must cope with
 * there being no fight. The camera and HUD handlers ignore their argument and only ask the target
 * to refresh itself.
 */
namespace Vyr;

/// <summary>Turns each changed setting into its effect. The boot scene binds the handlers to the settings.</summary>
public sealed class GameSettingsListener : Component
{
    /// <summary>
    /// Null both without a stage and while the stage is not yet ready.
    /// </summary>
    private static FightStage? ReadyStage => App.FightStage is { IsReady: true } stage ? stage : null;

    private static UiInGameHud? Hud => App.Game.fightState.Hud;

    public void BIND_OnMusicVolumeChange(float value) => AudioService.SetMusicVolume(value);

    public void BIND_OnSoundVolumeChange(float value)
    {
        AudioService.SetSoundVolume(value);
        // Comes after the volume change, so the click is requested with the new level already set.
        AudioService.PlaySound("Mouse_click");
    }

    public void BIND_OnScreenResolutionChange(int value) => _ = App.CachedScreenResolutions;

    /// <summary>An index that the table lacks, from a damaged preferences file, means the first language.</summary>
    public void BIND_OnLanguageChanged(int value) =>
        Localization.Language = (App.langs.ElementAtOrDefault(value) ?? App.langs[0]).name;

    public void BIND_OnFullscreenChange(bool value) => Screen.FullScreen = value;

    public void BIND_OnPixelPerfectChange(bool value) => RefitCamera();

    public void BIND_OnCameraHeightChange(int value) => RefitCamera();

    public void BIND_OnLeftJoyStickType(int value)
    {
        if (ReadyStage is not null)
            Hud?.UpdateLeftJoystick();
    }

    public void BIND_OnAutoAimChanged(int value)
    {
        if (App.Game.IsInFight)
            Hud?.UpdateAutoAim();
    }

    public void BIND_OnAutoReleaseCharge(int value)
    {
        if (App.Game.IsInFight)
            Hud?.UpdateAutoReleaseCharge();
    }

    /// <summary>
    /// GameSettings writes a value before raising its event, so a setting read from here on already
    /// has the new value.
    /// </summary>
    private static void RefitCamera()
    {
        if (ReadyStage is not { } stage)
            return;
        stage.Camera.InitCameraSize();
        stage.Camera.ResetCurrentRoom();
    }
}
