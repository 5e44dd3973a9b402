using System.Reflection;
using Vyr.Engine.Ui;

namespace Vyr.Engine;

/// <summary>The engine's life: the order of a frame, and the one place where its static state is reset.</summary>
public static class Runtime
{
    /// <summary>Raised once when the program is about to end, while every object still exists.</summary>
    public static event Action? Quitting;

    /// <summary>Raised when the window gains or loses the input focus.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>True once the game or the player has asked to quit; the host then calls <see cref="Stop"/>.</summary>
    public static bool IsQuitRequested { get; private set; }

    public static bool HasFocus { get; private set; } = true;

    /// <summary>Starts afresh on a content folder whose files may name the types of the given assemblies.</summary>
    public static void Start(string contentFolder, int seed, params Assembly[] assemblies)
    {
        Reset();
        MainThread.Claim();
        Rng.Seed(seed);
        var typesChanged = ContentTypes.Use([typeof(Runtime).Assembly, .. assemblies]);
        Resources.Use(contentFolder, typesChanged);
    }

    /// <summary>Runs one frame that began the given real time after the last.</summary>
    public static void Step(float realSeconds)
    {
        MainThread.Claim();
        Time.Advance(realSeconds);
        Audio.Step(realSeconds);
        FrameRateCounter.Step(realSeconds);
        while (Time.TakePhysicsStep())
            StepPhysics();
        RunFrame();
        EndFrame();
    }

    public static void Quit() => IsQuitRequested = true;

    /// <summary>Lays the screens out again without stepping the game, for a frame to show at once at a new screen size.</summary>
    public static void Rearrange()
    {
        MainThread.Claim();
        UiSystem.Arrange();
    }

    public static void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;

        HasFocus = hasFocus;
        if (!hasFocus)
            Input.ReleaseAll();
        FocusChanged?.Invoke(hasFocus);
    }

    /// <summary>Tells the game that the program ends.</summary>
    public static void Stop()
    {
        var quitting = Quitting;
        Quitting = null;
        quitting?.Invoke();
        Preferences.Save();
    }

    /// <summary>Forgets everything, without running any hook.</summary>
    public static void Reset()
    {
        Quitting = null;
        FocusChanged = null;
        IsQuitRequested = false;
        HasFocus = true;

        Log.Reset();
        DataFolder.Reset();
        Localization.Reset();
        Timers.Reset();
        Time.Reset();
        MainThread.Reset();
        Layers.Reset();
        Input.Reset();
        Screen.Reset();
        Camera.Reset();
        WorldPass.Reset();
        ParticleEmitter.Reset();
        Resources.Reset();
        Scenes.Reset();
        Lifecycle.Reset();
        Scheduler.Reset();
        Messages.Reset();
        Script.Reset();
        Audio.Reset();
        Http.Reset();
        Clipboard.Reset();
        FrameRateCounter.Reset();
        Physics.Reset();
        PathGraph.Reset();
        PathSeeker.Reset();
        Tweens.Reset();
        UiSystem.Reset();
        CameraRig.Reset();
        FogOfWar.Reset();
        Pool.Reset();
        SeeThrough.Reset();
        Revealed.Reset();
    }

    private static void StepPhysics()
    {
        Time.InPhysicsStep = true;
        Lifecycle.RunStarts();
        Physics.World.BeginStep();
        Lifecycle.Run(FrameHooks.EachPhysicsStep);
        Physics.World.Step(Time.PhysicsDelta);
        Scheduler.Resume(RoutinePhase.PhysicsStep);
        Time.InPhysicsStep = false;
    }

    private static void RunFrame()
    {
        Scenes.FinishLoads();
        Timers.Step();
        Lifecycle.RunStarts();
        PathSeeker.AnswerRequests();
        UiSystem.HandleInput();
        Lifecycle.Run(FrameHooks.EachFrame);
        Tweens.Step();
        Scheduler.Resume(RoutinePhase.Frame);
        Lifecycle.RunStarts();
        Lifecycle.Run(FrameHooks.AfterFrame);
        SeeThrough.Step(Time.UnscaledDelta);
    }

    private static void EndFrame()
    {
        Lifecycle.RunStarts();
        MainThread.RunPosted();
        Scheduler.Resume(RoutinePhase.EndOfFrame);
        Lifecycle.RunDestructions();
        UiSystem.Arrange();
        Input.EndFrame();
    }
}
