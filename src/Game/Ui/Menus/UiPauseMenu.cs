namespace Vyr;

/// <summary>The fight's pause screen. The HUD pauses the stage; closing this resumes it.</summary>
public sealed class UiPauseMenu : UiGameSettingsHost
{
    /// <summary>Shows the mission's preview; levels without one keep the authored scenery.</summary>
    [Authored] private Image? picture;

    private Sprite? scenery;

    public void BIND_OnClickBackToPreFight()
    {
        var game = App.Game;
        if (game.ChallengeManager.HasStarted)
        {
            game.ChallengeManager.Stop();
            game.ChallengeManager.Reset();
        }
        else if (game.HellManager.IsStarted)
        {
            game.HellManager.Stop();
        }
        game.PreFight(game.fightState.Mode, () => Hide());
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        scenery = picture?.Sprite;
    }

    protected override void OnMenuActive(object userData)
    {
        base.OnMenuActive(userData);
        AudioService.PauseMusic(true);
        picture?.Sprite = App.Game.fightState.Quest?.previewImage ?? scenery;

        // Reopened while it was closing, the menu has meanwhile resumed what the HUD paused.
        if (App.FightStage is { IsStarted: true, IsPaused: false } stage)
            stage.Pause(true, true, true);
    }

    protected override void OnOutEnd()
    {
        base.OnOutEnd();
        if (App.FightStage is { IsStarted: true } stage)
            stage.Pause(false, true, true);
        AudioService.PauseMusic(false);
    }
}
