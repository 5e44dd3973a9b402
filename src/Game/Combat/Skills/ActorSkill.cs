namespace Vyr;

/// <summary>A skill of a hero or an enemy, played toward a direction and cooled down in milliseconds.</summary>
public abstract class ActorSkill : Component
{
    public float coolDownInMS = 1000;
    public float initialCooldownTime;
    public SkillWeapon[] weapons = [];
    public float maxRange;

    /// <summary>The owner's anchor that the skill is placed under; -1 leaves it where it is.</summary>
    public int anchorIndex = -1;
    public ActorSkillType skillType;
    [SoundId] public string audioID = "";

    protected float coolDownTime;
    protected Transform[] anchors = [];
    protected StageActor actor = null!;
    protected bool paused;
    protected bool isPlaying;
    private Action? finishCallback;

    /// <summary>The fraction of the cooldown that remains.</summary>
    public event Action<float>? CoolDownTimeChanged;

    public int SkillLevel { get; set; }

    public bool IsCoolDown => coolDownTime > 0;

    public float CoolDownProgress => coolDownTime / coolDownInMS;

    public bool IsPlaying => isPlaying;

    /// <summary>The object under the actor that its clip events are sent to.</summary>
    protected SceneObject AnimatedObject => (actor.GetInChildren<SpriteNodes>() ?? (Component)actor).SceneObject;

    public void Init(Transform[] otherAnchors, StageActor actor)
    {
        anchors = otherAnchors;
        this.actor = actor;
        if (anchorIndex != -1)
            Transform.AttachTo(anchors[anchorIndex]);
        OnInit();
    }

    public void Tick(float timeInMs)
    {
        if (!IsCoolDown)
            return;
        coolDownTime = MathF.Max(coolDownTime - timeInMs, 0);
        OnCoolDownTimeChanged(CoolDownProgress);
    }

    public void Pause(bool pause)
    {
        paused = pause;
        OnPause();
    }

    /// <summary>Null when the skill is cooling down, and also when the play started no routine.</summary>
    public Routine? Play(Vector2 dir, Action? callback = null)
    {
        if (IsCoolDown)
            return null;
        finishCallback = callback;
        coolDownTime = coolDownInMS;
        AudioService.PlaySoundWithActor(audioID, actor);
        return OnPlay(dir);
    }

    public void FinishSkill()
    {
        isPlaying = false;
        var callback = finishCallback;
        finishCallback = null;
        callback?.Invoke();
    }

    public virtual void Release()
    {
        StopAllRoutines();
        SceneObject.Destroy();
    }

    protected sealed override void WhenCreated()
    {
        OnAwake();
        coolDownTime = initialCooldownTime;
    }

    protected abstract Routine? OnPlay(Vector2 dir);

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnInit()
    {
    }

    protected virtual void OnPause()
    {
    }

    protected virtual void OnCoolDownTimeChanged(float value) => CoolDownTimeChanged?.Invoke(value);

    /// <summary>Moves every hit box under its anchor of the owner.</summary>
    protected void InitWeapons()
    {
        foreach (var weapon in weapons)
            weapon.Init(actor, anchors[weapon.anchorIndex]);
    }

    protected void OpenHitWindows()
    {
        foreach (var weapon in weapons)
            weapon.HitStart();
    }

    protected void CloseHitWindows()
    {
        foreach (var weapon in weapons)
            weapon.HitEnd();
    }

    // The hit boxes have moved under the owner's anchors, so they would outlive the skill.
    protected override void WhenDestroyed()
    {
        foreach (var weapon in weapons)
        {
            if (weapon.Exists())
                weapon.SceneObject.Destroy();
        }
    }
}
