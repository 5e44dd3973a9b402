namespace Vyr;

/// <summary>A state of the game root. Entering and leaving may take several frames.</summary>
public interface IGameState
{
    Steps Enter(IGameState previous);

    Steps Exit(IGameState next);

    /// <summary>
    /// What the state puts up over the last state's screens before they go, so that no frame between the two shows nothing; none
    /// when its entry has something on screen at once.
    /// </summary>
    Steps? Cover(IGameState previous);

    void EachFrame();

    void EachPhysicsStep();

    void OnGameEvent(string eventName, object? data);
}

/// <summary>The base of every state: sets up the frame-rate counter, and by default takes one frame to enter or leave.</summary>
public abstract class AbstractGameState : Asset, IGameState
{
    public bool enableFPSCounter = true;
    public ScreenCorner counterAnchor;

    public Steps Enter(IGameState previous)
    {
        FrameRateCounter.Enabled = enableFPSCounter;
        if (enableFPSCounter)
            FrameRateCounter.Anchor = counterAnchor;
        yield return CoHelper.StartCo(OnEnter(previous));
    }

    public Steps Exit(IGameState next)
    {
        yield return CoHelper.StartCo(OnExit(next));
    }

    public virtual Steps? Cover(IGameState previous) => null;

    public virtual void EachFrame()
    {
    }

    public virtual void EachPhysicsStep()
    {
    }

    public virtual void OnGameEvent(string eventName, object? data)
    {
    }

    protected static void Hide(string elementName, bool instantly = false, bool showTop = true) =>
        UIManager.HideUiElement(elementName, instantly, shouldDisable: true, showTop);

    protected virtual Steps OnEnter(IGameState previous)
    {
        yield return null;
    }

    protected virtual Steps OnExit(IGameState next)
    {
        yield return null;
    }
}

/// <summary>The state before the first transition and after the game is released.</summary>
public sealed class NullState : AbstractGameState;

/// <summary>A state with nothing in it.</summary>
public sealed class MiniFightState : AbstractGameState;
