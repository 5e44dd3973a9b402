/*
 * Steps an iterator of waits on behalf of a component. `Step` runs the iterator to its next wait,
 * and `BeginWait` then files the routine in a `Scheduler` queue or, if it waits for a running
 * routine, in that routine's `waiters`. The scheduler comes back through `TryResume` for frame
 * waits and straight through `Step` otherwise. Finishing, failing and being stopped all pass
 * through `Stop`, and `CleanUp` then disposes the iterators and releases the waiters.
 */
namespace Vyr.Engine;

/// <summary>A running frame-stepped task. Another routine may wait for it, and goes on as soon as it ends or is stopped.</summary>
[Shared]
public sealed class Routine : Wait
{
    private readonly Component owner;
    private Steps steps;
    private Stack<Steps>? callers;
    private List<Routine>? waiters;
    private Wait? wait;
    private double deadline;
    private int waitingSinceFrame;
    private bool isStepping;

    internal Routine(Component owner, Steps steps)
    {
        this.owner = owner;
        this.steps = steps;
    }

    public bool IsRunning { get; private set; } = true;

    public override bool KeepWaiting => IsRunning;

    /// <summary>Counts the waits, so that a queue can tell an entry that has been overtaken.</summary>
    internal int Turn { get; private set; }

    /// <summary>Ends the routine and runs its <c>finally</c> blocks. One that stops itself still finishes its step.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        // Makes the scheduler skip an entry still queued under the old number.
        Turn++;
        owner.Forget(this);
        // An iterator can't be disposed in the middle of its own `MoveNext`, so `Step` cleans up
        // once `Advance` has returned.
        if (!isStepping)
            CleanUp();
    }

    /// <summary>Takes the next step if the frame wait is over; false when the routine waits on.</summary>
    internal bool TryResume()
    {
        try
        {
            if (waitingSinceFrame == Time.Frame || !IsWaitOver())
                return false;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, owner);
            Stop();
        }

        // Does nothing after a failed condition, as `Stop` has run; the true result keeps the
        // scheduler from queuing the routine again.
        Step();
        return true;
    }

    internal void Step()
    {
        // Released routines carry no turn number, so one stopped in the meantime still arrives
        // here.
        if (!IsRunning)
            return;

        Turn++;
        isStepping = true;
        var hasMore = false;
        try
        {
            hasMore = Advance();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, owner);
        }

        isStepping = false;
        if (!IsRunning)
            CleanUp();
        else if (hasMore)
            BeginWait(steps.Current);
        else
            Stop();
    }

    private bool IsWaitOver() => wait switch
    {
        null => true,
        TimedWait timed => Time.HasReached(deadline, timed.IsScaled),
        _ => !wait.KeepWaiting,
    };

    /// <summary>
    /// Nested steps start within the same call, with their caller pushed on `callers`; when they
    /// end, the caller is popped and goes on at once. True means that `steps.Current` holds a wait.
    /// </summary>
    private bool Advance()
    {
        while (IsRunning)
        {
            if (!steps.MoveNext())
            {
                if (callers is null || !callers.TryPop(out var caller))
                    return false;
                steps = caller;
            }
            else if (steps.Current is NestedWait nested)
            {
                (callers ??= []).Push(steps);
                steps = nested.Steps;
            }
            else
            {
                return true;
            }
        }

        return false;
    }

    private void BeginWait(Wait? next)
    {
        wait = next;
        waitingSinceFrame = Time.Frame;
        // The deadline is kept here because a `TimedWait` may be shared: 2.5 seconds begun at
        // clock 10 end at 12.5.
        if (next is TimedWait timed)
            deadline = (timed.IsScaled ? Time.ScaledClock : Time.RealClock) + timed.Duration;

        if (next is Routine { IsRunning: true } other)
            (other.waiters ??= []).Add(this);
        else
            Scheduler.Enqueue(this, next is PhaseWait phased ? phased.Phase : RoutinePhase.Frame);
    }

    private void CleanUp()
    {
        // Innermost steps first, then their callers outwards.
        Dispose(steps);
        while (callers is not null && callers.TryPop(out var caller))
            Dispose(caller);

        wait = null;
        if (waiters is null)
            return;

        foreach (var waiter in waiters)
            Scheduler.Release(waiter);
        waiters = null;
    }

    private void Dispose(Steps finished)
    {
        try
        {
            finished.Dispose();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, owner);
        }
    }
}
