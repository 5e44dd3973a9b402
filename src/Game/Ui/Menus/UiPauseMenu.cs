namespace Vyr;

/// <summary>The fight's pause screen. The HUD pauses the stage; closing this resumes it.</summary>
public sealed class UiPauseMenu : UiGameSettingsHost
{
    /// <summary>Shows the mission's preview; levels without one keep the authored scenery.</summary>
    [Authored] private Image? picture;

    private Sprite? scenery;

    /// <summary>The fight is being given up: the menu goes with it, and nothing resumes the stage meanwhile.</summary>
    private bool isLeaving;

    public void BIND_OnClickBackToPreFight()
    {
        if (isLeaving)
            return;
        isLeaving = true;
        // Its other buttons would open their screens over the ones that replace the fight.
        this.Require<Canvas>().TakesInput = false;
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
        isLeaving = false;
        base.OnMenuActive(userData);
        AudioService.PauseMusic(true);
        picture?.Sprite = App.Game.fightState.Quest?.previewImage ?? scenery;

        // Reopened while it was closing, the menu has meanwhile resumed what the HUD paused.
        if (App.FightStage is { IsStarted: true, IsPaused: false } stage)
            stage.Pause(true, true, true);
    }

    // Back after leaving was asked for would otherwise let the fight run on behind the screens that replace it.
    protected override void OnBack()
    {
        if (!isLeaving)
            base.OnBack();
    }

    protected override void OnOutEnd()
    {
        base.OnOutEnd();
        if (!isLeaving && App.FightStage is { IsStarted: true } stage)
            stage.Pause(false, true, true);
        AudioService.PauseMusic(false);
    }
}
