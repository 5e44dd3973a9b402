namespace Vyr.Engine;

/// <summary>A piece of an object's behaviour. An exception ends the hook it happens in and is logged.</summary>
public abstract class Component : SceneMember
{
    private List<Routine>? routines;
    private bool isRunning;
    private bool hasStarted;
    private bool wasToldOfDestruction;
    private bool isRemoved;

    protected Component()
    {
        Hooks = Lifecycle.HooksOf(GetType());
        Listens = (this is ITriggerEnter ? ContactListeners.TriggerEnter : 0)
            | (this is ITriggerStay ? ContactListeners.TriggerStay : 0)
            | (this is ITriggerExit ? ContactListeners.TriggerExit : 0)
            | (this is ICollisionEnter ? ContactListeners.CollisionEnter : 0)
            | (this is ICollisionExit ? ContactListeners.CollisionExit : 0);
    }

    private enum Hook
    {
        Created,
        Enabled,
        Started,
        Disabled,
        Destroyed,
        ParentChanged,
        LayerChanged,
        DoomChanged,
    }

    /// <summary>The component's own switch. Switching it off stops its hooks but not its routines.</summary>
    [Transient]
    public bool Enabled
    {
        get => IsSwitchedOn;
        set
        {
            IsSwitchedOn = value;
            if (SceneObject is not null)
                Refresh();
        }
    }

    public bool IsActiveAndEnabled => IsSwitchedOn && SceneObject.IsActive && !IsDestroyed;

    /// <summary>True from the moment that the removal of the component, or the destruction of its object, is asked for.</summary>
    public bool IsDoomed => isRemoved || SceneObject.IsDoomed;

    internal bool IsSwitchedOn { get; set; } = true;

    internal bool IsCreated { get; private set; }

    internal FrameHooks Hooks { get; }

    internal ContactListeners Listens { get; }

    /// <summary>Takes the component off its object at the end of the frame.</summary>
    public void Remove()
    {
        if (isRemoved || IsDestroyed)
            return;

        isRemoved = true;
        Lifecycle.DestroyLater(this);
        NotifyDoomChanged();
    }

    /// <summary>
    /// Runs the steps up to their first wait. The routine ends when the object is deactivated or destroyed, so on an
    /// inactive object it never starts.
    /// </summary>
    public Routine StartRoutine(Steps steps)
    {
        var routine = new Routine(this, steps);
        (routines ??= []).Add(routine);
        Scheduler.RoutineCount++;
        if (SceneObject.IsActive && !IsDestroyed)
            routine.Step();
        else
            routine.Stop();
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (routines is not { Count: > 0 })
            return;

        using var running = Scratch<Routine>.Borrow();
        running.Items.AddRange(routines);
        foreach (var routine in running.Items)
            routine.Stop();
    }

    /// <summary>Calls the action after some seconds of scaled time.</summary>
    public Routine After(float seconds, Action action) => StartRoutine(Calls(seconds, null, action));

    /// <summary>Calls the action after a delay and then at every interval, in seconds of scaled time.</summary>
    public Routine Every(float delay, float interval, Action action) => StartRoutine(Calls(delay, Wait.Seconds(interval), action));

    public override string ToString() => $"{SceneObject} ({GetType().Name})";

    internal void Forget(Routine routine)
    {
        routines!.RemoveAt(routines.LastIndexOf(routine));
        Scheduler.RoutineCount--;
    }

    /// <summary>Runs whichever of the creation, enabling and disabling hooks is due.</summary>
    internal void Refresh()
    {
        if (!SceneObject.IsActive)
        {
            StopAllRoutines();
        }
        else if (!IsCreated)
        {
            IsCreated = true;
            Run(Hook.Created);
        }

        if (isRunning == IsActiveAndEnabled)
            return;

        isRunning = !isRunning;
        Lifecycle.Follow(this, isRunning, needsStart: !hasStarted);
        Run(isRunning ? Hook.Enabled : Hook.Disabled);
    }

    internal void StartIfDue()
    {
        if (hasStarted || !isRunning)
            return;

        hasStarted = true;
        Run(Hook.Started);
    }

    internal void RunFrameHook(FrameHooks hook)
    {
        if (!hasStarted)
            return;

        if (hook == FrameHooks.EachFrame)
            EachFrame();
        else if (hook == FrameHooks.AfterFrame)
            AfterFrame();
        else
            EachPhysicsStep();
    }

    internal void RemoveNow()
    {
        if (IsDestroyed)
            return;

        Enabled = false;
        NotifyDestroyed();
        IsDestroyed = true;
        StopAllRoutines();
        SceneObject.Detach(this);
    }

    internal void NotifyDestroyed()
    {
        if (wasToldOfDestruction)
            return;

        wasToldOfDestruction = true;
        Run(Hook.Destroyed);
    }

    internal void NotifyParentChanged() => Run(Hook.ParentChanged);

    internal void NotifyLayerChanged() => Run(Hook.LayerChanged);

    internal void NotifyDoomChanged() => Run(Hook.DoomChanged);

    /// <summary>Runs once, when the object is first active, even if the component is not enabled.</summary>
    protected virtual void WhenCreated()
    {
    }

    protected virtual void WhenEnabled()
    {
    }

    /// <summary>Runs once, after everything made so far is created and before the component's first per-frame hook.</summary>
    protected virtual void WhenStarted()
    {
    }

    protected virtual void EachPhysicsStep()
    {
    }

    protected virtual void EachFrame()
    {
    }

    /// <summary>Runs every frame, after routines, tweens and animations have moved things.</summary>
    protected virtual void AfterFrame()
    {
    }

    protected virtual void WhenDisabled()
    {
    }

    /// <summary>Runs once, for a component that was created, while its object can still be read.</summary>
    protected virtual void WhenDestroyed()
    {
    }

    /// <summary>Runs when the object or an ancestor has been given another parent.</summary>
    protected virtual void WhenParentChanged()
    {
    }

    protected virtual void WhenLayerChanged()
    {
    }

    /// <summary>Runs inside the call that changes <see cref="IsDoomed"/>.</summary>
    protected virtual void WhenDoomChanged()
    {
    }

    private static Steps Calls(float delay, Wait? interval, Action action)
    {
        yield return Wait.Seconds(delay);
        action();
        while (interval is not null)
        {
            yield return interval;
            action();
        }
    }

    private void Run(Hook hook)
    {
        if (!IsCreated)
            return;

        try
        {
            switch (hook)
            {
                case Hook.Created: WhenCreated(); break;
                case Hook.Enabled: WhenEnabled(); break;
                case Hook.Started: WhenStarted(); break;
                case Hook.Disabled: WhenDisabled(); break;
                case Hook.Destroyed: WhenDestroyed(); break;
                case Hook.ParentChanged: WhenParentChanged(); break;
                case Hook.LayerChanged: WhenLayerChanged(); break;
                case Hook.DoomChanged: WhenDoomChanged(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
