namespace Vyr;

/// <summary>The host of routines that belong to no scene object and must survive scene loads.</summary>
public sealed class CoHelper : Component
{
    private static readonly WaitStagePause waitStagePause = new();
    private static CoHelper? _instance;

    public static Routine StartCo(Steps steps) => EnsureInstance().StartRoutine(steps);

    public static void StopCo(Routine? routine) => EnsureInstance().StopRoutine(routine);

    public static CoHelper EnsureInstance()
    {
        if (_instance is null)
        {
            var host = new SceneObject(nameof(CoHelper));
            host.KeepAcrossLoads();
            _instance = host.Add<CoHelper>();
        }
        return _instance;
    }

    /// <summary>Runs the action on the main thread at the end of the current frame. May be called from any thread.</summary>
    public static void NextFrame(Action action)
    {
        if (MainThread.IsCurrent)
            WaitAndDo(Wait.EndOfFrame, action);
        else
            PostNextFrame(action);
    }

    /// <summary>The end of the current frame counts as the first.</summary>
    public static Routine NextFrames(Action action, int frameCount) => StartCo(IE_WaitAndDo(Wait.EndOfFrame, action, frameCount));

    public static void WaitAndDo(Wait? wait, Action action) => StartCo(IE_WaitAndDo(wait, action));

    public static Steps IE_WaitAndDo(Wait? wait, Action action, int repeat = 1)
    {
        do
        {
            yield return wait;
        }
        while (--repeat > 0);
        action();
    }

    public static Steps IE_BeforeAndAfter(Wait? wait, Action beforeAction, Action afterAction)
    {
        beforeAction();
        yield return wait;
        afterAction();
    }

    /// <summary>Calls back for ever, but never while the stage is paused.</summary>
    public static Steps IE_RepeatAction(Action callback, Wait? waitDelay, Wait? waitInterval)
    {
        yield return waitDelay;
        while (true)
        {
            if (waitStagePause.KeepWaiting)
                yield return waitStagePause;
            callback();
            yield return waitStagePause;
            yield return waitInterval;
        }
    }

    internal static void ResetStatics() => _instance = null;

    private static void PostNextFrame(Action action) => MainThread.Post(() => NextFrame(action));
}
