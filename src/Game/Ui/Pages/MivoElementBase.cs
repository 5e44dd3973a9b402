namespace Vyr;

/// <summary>Anything of a cut scene that is shown and hidden. A trivial change plays no sound and raises no event.</summary>
public abstract class MivoElementBase : Component
{
    private const string NoSoundManager =
        "You're trying to play sounds with no SFXManager in the scene. Please add one via Tools>Mivo>Creation Window...>Setup";

    public bool Visible;

    /// <summary>Switches the object on and off in place of any transition.</summary>
    public bool UseSimpleActivation;

    [SoundId] public string? ShowingClip;
    [SoundId] public string? HidingClip;
    public BoundEvent OnShow = new();
    public BoundEvent OnHide = new();
    public bool IgnoreEventsOnInitialization;

    private Routine? switchingOff;

    public bool Initialized { get; protected set; }

    /// <summary>Whether a change of visibility has been asked for, which then holds over the state to start in.</summary>
    protected bool forceVisibilityCall;

    public abstract void ChangeVisibility(bool visible, bool trivial = false);

    public abstract void ChangeVisibilityImmediate(bool visible, bool trivial = false);

    public virtual void SwitchVisibility() => ChangeVisibility(!Visible);

    public virtual void SwitchVisibilityImmediate() => ChangeVisibilityImmediate(!Visible);

    /// <param name="force">Takes the hidden state first.</param>
    public void DeactivateMe(bool force = false)
    {
        if (force)
            ChangeVisibilityImmediate(false, trivial: true);
        SceneObject.SetActive(false);
    }

    protected void PlayClip(bool visible)
    {
        if (MivoSFXManager.Instance is { } sounds)
            sounds.PlayClip(visible ? ShowingClip : HidingClip, 1);
        else if (ShowingClip != null || HidingClip != null)
            Log.Error(NoSoundManager);
    }

    protected void RaiseEvent(bool visible) => (visible ? OnShow : OnHide).Invoke();

    /// <summary>Takes the new state, with its sound and event at once.</summary>
    protected void Become(bool visible, bool trivial)
    {
        if (!trivial && visible != Visible)
            PlayClip(visible);
        Visible = visible;
        if (!trivial)
            RaiseEvent(visible);
    }

    /// <summary>
    /// An object that is off first takes the state that it should be in, so that its transition starts from there.
    /// </summary>
    protected void WakeUp()
    {
        if (SceneObject.ActiveSelf)
            return;
        ChangeVisibilityImmediate(Visible);
        SceneObject.SetActive(true);
    }

    /// <summary>Schedules the switching off while hidden, and cancels it while shown.</summary>
    protected void SwitchOffIfHidden(float delay)
    {
        switchingOff?.Stop();
        if (!Visible)
            switchingOff = After(delay, () => DeactivateMe());
    }
}
