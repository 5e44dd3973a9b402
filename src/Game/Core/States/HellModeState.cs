namespace Vyr;

/// <summary>Before and between the fights of a hell, survival or arcade run: decides where the run goes next.</summary>
public sealed class HellModeState : AbstractGameState
{
    /// <summary>
    /// After a fight, the state only passes the run on, to its next fight or to the hub, whose screens take frames to come: a
    /// loading screen stands between, so that none of them shows nothing. The fight's loading screen or the hub lifts it.
    /// </summary>
    public override Steps? Cover(IGameState previous) => previous is FightState ? UIHelper.ShowCurtain() : null;

    protected override Steps OnEnter(IGameState previous)
    {
        var run = App.Game.HellManager;
        switch (run.State)
        {
            case HellManager.HellState.NotStarted:
                UIManager.ShowUiElementWithoutCooldown("HellModeMenu");
                break;
            case HellManager.HellState.Started:
                run.NextFight();
                break;
            case HellManager.HellState.Failed:
                run.Stop();
                App.Game.PreFight(FightMode.Unknown);
                break;
            case HellManager.HellState.Completed:
                VyrAchievements.Achieve("ACHIEVEMENT_KING_OF_SURVIVOR");
                run.Stop();
                App.Game.PreFight(FightMode.Unknown, () => UIManager.ShowUiElementWithoutCooldown("CreditsMenu"));
                break;
        }
        yield return null;
    }

    protected override Steps OnExit(IGameState next)
    {
        Hide("HellModeMenu");
        yield return null;
    }
}
