namespace Vyr;

/// <summary>Anything that lives on a stage: it is registered there, can be paused, and may hibernate when far away.</summary>
public abstract class StageEntity : Component
{
    public MiniMapItemType miniMapItemType;
    public bool releaseWhenWorldDestroyed = true;
    public bool enableHibernate;

    protected bool paused;
    protected IStage stage = null!;

    private List<Routine>? timedStates;
    private bool hibernated;

    public Vector2 Location
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>The entity's own pause, not the stage's.</summary>
    public bool IsPaused => paused;

    public IStage Stage => stage;

    public bool IsHibernated => hibernated;

    public void AddToStage(IStage stage)
    {
        this.stage = stage;
        stage.AddEntity(this);
    }

    /// <summary>Something keeps it paused, even when the stage resumes.</summary>
    public virtual bool IsHeld => false;

    public void Pause(bool pause)
    {
        paused = pause;
        OnPause(pause);
    }

    public void PauseWithTime(float pauseTimeInSecond) => StartTimedState(PauseFor(Wait.Seconds(pauseTimeInSecond)));

    public void PauseWithWait(Wait? wait)
    {
        if (!paused)
            StartTimedState(PauseFor(wait));
    }

    /// <summary>Ends a pause of the entity's own. While the stage is paused, its resumption does that instead.</summary>
    public void ResumeWithStage()
    {
        if (!stage.IsPaused && !IsHeld)
            Pause(false);
    }

    public void SetTimeOut(float delay, Action action) => KeepAwakeDuring(After(delay, action));

    public void Hibernate(bool value)
    {
        if (value == hibernated || (value && IsInTimedState()))
            return;

        hibernated = value;
        SceneObject.SetActive(!value);
    }

    /// <summary>Puts off hibernation, which would end a routine before it could undo what it did to the entity.</summary>
    public Routine KeepAwakeDuring(Routine routine)
    {
        timedStates ??= [];
        timedStates.RemoveAll(static state => !state.IsRunning);
        timedStates.Add(routine);
        return routine;
    }

    public void Release()
    {
        if (this.Exists())
            SceneObject.Destroy();
    }

    protected Routine StartTimedState(Steps steps) => KeepAwakeDuring(StartRoutine(steps));

    protected override void WhenCreated()
    {
        AddToStage(StageLocator.Instance.Get() ?? throw new InvalidOperationException($"There is no stage for {SceneObject}."));
        OnAwake();
    }

    protected override void WhenStarted()
    {
        OnStart();
        if (stage.IsPaused)
            Pause(true);
    }

    protected override void WhenDestroyed()
    {
        OnRelease();
        if (stage is null)
            Log.Warning($"null stage for {SceneObject.Name}");
        else
            stage.RemoveEntity(this);
    }

    protected abstract void OnPause(bool pause);

    protected abstract void OnStart();

    protected abstract void OnAwake();

    protected abstract void OnRelease();

    protected virtual bool IsInTimedState() => timedStates?.Exists(static state => state.IsRunning) == true;

    private Steps PauseFor(Wait? wait)
    {
        Pause(true);
        yield return wait;
        ResumeWithStage();
    }
}
