namespace Vyr;

/// <summary>The title screen.</summary>
public sealed class MainMenuState : AbstractGameState
{
    protected override Steps OnEnter(IGameState previous)
    {
        App.Game.PreLoad(after: Entered(UIManager.ShowUiElementWithoutCooldown("MainMenu")));
        yield return null;
    }

    /// <summary>Loading ahead takes a file a frame, which would hold up the title's way in.</summary>
    private static Steps Entered(Routine show)
    {
        yield return show;
        while (UIManager.GetUiElement("MainMenu") is { IsEntering: true })
            yield return null;
    }

    protected override Steps OnExit(IGameState next)
    {
        Hide("MainMenu");
        Hide("UserListMenu");
        yield return null;
    }
}
