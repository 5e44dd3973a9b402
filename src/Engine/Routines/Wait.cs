namespace Vyr.Engine;

/// <summary>
/// What a routine hands back to say when it wants to go on; <c>null</c> means the next frame. The waits made here
/// keep no state of their own, so one may be stored and shared between routines.
/// </summary>
public abstract class Wait
{
    public static Wait EndOfFrame { get; } = new PhaseWait(RoutinePhase.EndOfFrame);

    public static Wait PhysicsStep { get; } = new PhaseWait(RoutinePhase.PhysicsStep);

    /// <summary>Asked once a frame, from the frame after the wait began.</summary>
    public abstract bool KeepWaiting { get; }

    /// <summary>Seconds of scaled time.</summary>
    public static Wait Seconds(float seconds) => new TimedWait(seconds, scaled: true);

    public static Wait RealSeconds(float seconds) => new TimedWait(seconds, scaled: false);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, waitsWhile: false);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, waitsWhile: true);

    /// <summary>Runs the steps as part of the waiting routine: they start at once and are stopped with it.</summary>
    public static Wait For(Steps steps) => new NestedWait(steps);

    private sealed class ConditionWait(Func<bool> condition, bool waitsWhile) : Wait
    {
        public override bool KeepWaiting => condition() == waitsWhile;
    }
}

internal enum RoutinePhase
{
    Frame,
    PhysicsStep,
    EndOfFrame,
}

internal sealed class PhaseWait(RoutinePhase phase) : Wait
{
    public RoutinePhase Phase => phase;

    public override bool KeepWaiting => false;
}

internal sealed class TimedWait(float seconds, bool scaled) : Wait
{
    public float Duration => seconds;

    public bool IsScaled => scaled;

    public override bool KeepWaiting => false;
}

internal sealed class NestedWait(Steps steps) : Wait
{
    public Steps Steps => steps;

    public override bool KeepWaiting => false;
}
