namespace Vyr;

/// <summary>The screen before, between and after the levels of a challenge run.</summary>
public sealed class ChallengeModeState : AbstractGameState
{
    [Transient] public HeroId heroId;

    /// <summary>Whether the level just played was won.</summary>
    [Transient] public bool IsChallengeComlete { get; set; } = true;

    private static ChallengeManager Run => App.Game.ChallengeManager;

    protected override Steps OnEnter(IGameState previous)
    {
        if (Run.HasStarted)
            AdvanceRun();
        else
            Run.Start();
        yield return UIManager.ShowUiElementWithoutCooldown(
            "ChallengeModeMenu", callback: menu => menu.Require<UiChallengeModeMenu>().Init());
        yield return null;
    }

    protected override Steps OnExit(IGameState next)
    {
        Hide("ChallengeModeMenu");
        if (!Run.HasStarted)
            Run.Reset();
        yield return null;
    }

    private void AdvanceRun()
    {
        // Also after a loss: the menu's reward pane reads the previous level.
        var wasLastLevel = !Run.NextChallenge();
        if (wasLastLevel || !IsChallengeComlete)
            Run.Stop();
        // Reaching the last level is what counts, whether it was won or lost.
        if (wasLastLevel)
            VyrAchievements.Achieve("ACHIEVEMENT_MASTER_OF_SHOOTING");
    }
}
