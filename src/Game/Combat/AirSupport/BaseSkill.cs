/*
 * Gates a skill by its cooldown and leaves the effect to subclasses. Init must come before
 * Execute, since it sets the actor they work on. Execute starts the cooldown, Tick counts it down
 * by the time its caller passes, and Release destroys the object.
 */
namespace Vyr;

/// <summary>A skill of a category that is executed as a whole and cooled down in seconds.</summary>
public abstract class BaseSkill<TCategory> : Component
    where TCategory : struct, Enum
{
    public Sprite? icon;
    public Sprite? bigIcon;
    public float coolDown = 1;
    public TCategory category;
    public int skillLevel;

    protected float coolDownTime;
    protected StageActor actor = null!;

    /// <summary>The fraction of the cooldown that has passed.</summary>
    public event Action<float>? CoolDownTimeChanged;

    public bool IsCoolDown => coolDownTime > 0;

    /// <summary>
    /// Runs from 0 just after Execute to 1 when ready: a coolDown of 10 with 4 left gives 0.6.
    /// </summary>
    public float CoolDownProgress => (coolDown - coolDownTime) / coolDown;

    public abstract bool CanExecute();

    public void Init(StageActor otherActor)
    {
        actor = otherActor;
        OnInit();
    }

    public void Tick(float time)
    {
        if (!IsCoolDown)
            return;
        // Clamped at 0, so the last notification of a cooldown reports exactly 1.
        coolDownTime = MathF.Max(coolDownTime - time, 0);
        OnCoolDownTimeChanged(CoolDownProgress);
    }

    public bool Execute()
    {
        // IsCoolDown is tested here as well, so a subclass's CanExecute need not cover it.
        if (!CanExecute() || IsCoolDown)
            return false;
        coolDownTime = coolDown;
        OnExecute();
        return true;
    }

    public void StopExecute() => OnStopExecute();

    public void Release()
    {
        // Subscribers go first, so that OnRelease cannot notify them.
        CoolDownTimeChanged = null;
        OnRelease();
        SceneObject.Destroy();
    }

    protected sealed override void WhenCreated() => OnAwake();

    protected virtual void OnAwake()
    {
    }

    protected abstract void OnInit();

    protected abstract void OnExecute();

    protected abstract void OnStopExecute();

    protected abstract void OnRelease();

    protected virtual void OnCoolDownTimeChanged(float value) => CoolDownTimeChanged?.Invoke(value);
}
