namespace Vyr;

/// <summary>The title screen.</summary>
public sealed class MainMenuState : AbstractGameState
{
    protected override Steps OnEnter(IGameState previous)
    {
        UIManager.ShowUiElementWithoutCooldown("MainMenu");
        App.Game.PreLoad();
        yield return null;
    }

    protected override Steps OnExit(IGameState next)
    {
        Hide("MainMenu");
        Hide("UserListMenu");
        yield return null;
    }
}
