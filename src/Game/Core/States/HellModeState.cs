namespace Vyr;

/// <summary>Before and between the fights of a hell, survival or arcade run: decides where the run goes next.</summary>
public sealed class HellModeState : AbstractGameState
{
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
                CoHelper.StartCo(IE_OpenCreditsMenu());
                break;
        }
        yield return null;
    }

    protected override Steps OnExit(IGameState next)
    {
        Hide("HellModeMenu");
        yield return null;
    }

    private static Steps IE_OpenCreditsMenu()
    {
        UIHelper.HideLoading();
        yield return null;
        App.Game.PreFight(FightMode.Unknown);
        yield return null;
        UIHelper.HideLoading();
        yield return null;
        UIManager.ShowUiElementWithoutCooldown("CreditsMenu");
    }
}
