namespace Vyr;

/// <summary>A living thing on a stage: it has health, takes damage and dies.</summary>
public abstract partial class StageActor : StageEntity, ICollisionEnter
{
    /// <summary>The squared speed below which an actor counts as standing.</summary>
    private const float MovingSqrSpeed = 0.1f;

    public Sprite? icon;
    public StageRole role = StageRole.Enemy;
    public StageActorSize actorSize;
    public Transform? indicatorTarget;
    public BulletTargetMaterial bulletTargetMaterial;
    public StageActorRegionType actorRegionType;
    public int targetPriority;
    public SceneObject? deathAnimation;
    public bool ignoreDeathQuota;
    [SoundId] public string hurtAudioID = "";

    protected Body? cachedRigidbody;
    protected Collider? cachedCollider2D;

    private bool hasLeftTheStage;

    public abstract Attribute Health { get; }

    public abstract float Speed { get; }

    /// <summary>Empty, or one multiplier for each <see cref="DamageType"/>.</summary>
    public virtual float[] DamageRates => [];

    [Transient] public virtual bool HasMelee { get; set; }

    [Transient] public virtual bool IsMeleeCooldown { get; set; }

    [Transient] public virtual bool HasWeapon { get; set; }

    [Transient] public virtual bool IsWeaponCooldown { get; set; }

    [Transient] public virtual bool IsShooting { get; set; }

    /// <summary>The charge multiplier of the last bullet that hit.</summary>
    [Transient] public float LastChargeRate { get; set; }

    [Transient] public int Anger { get; private set; }

    public bool IsDead => Health.ReachedMin;

    /// <summary>The point that is aimed at and hit.</summary>
    public Transform IndicatorTarget => indicatorTarget.Exists() ? indicatorTarget : Transform;

    public Dictionary<StageActorAnchorType, Transform> Anchors { get; } = [];

    public Body? CachedRigidbody => cachedRigidbody;

    public virtual Vector2 Velocity => cachedRigidbody?.Velocity ?? default;

    public float Mass => cachedRigidbody?.Mass ?? 0;

    public bool IsMoving => cachedRigidbody?.Velocity.LengthSquared() > MovingSqrSpeed;

    /// <summary>False for remains that must not die a second time.</summary>
    protected virtual bool CanDie => true;

    /// <summary>The one road by which damage enters an actor.</summary>
    public void ApplyDamage(DamageType damageType, float damage, Attribute[]? regionDamageRates = null)
    {
        if (hasLeftTheStage || !IsVulnerable)
            return;

        PlayHitDamageGfx();
        var amount = DamageCalc.Calc(damageType, damage, regionDamageRates, actorRegionType, DamageRates);
        OnHurt(-Health.Add(-amount));
        if (Health.ReachedMin)
            Die();
    }

    public void Die()
    {
        if (hasLeftTheStage || !CanDie)
            return;

        cachedRigidbody?.Sleep();
        StopAllRoutines();
        PlaceDeathEffect();

        // Set ahead of the answer, because a death can set off a blast that comes straight back to this actor.
        hasLeftTheStage = true;
        hasLeftTheStage = OnDie();
        if (hasLeftTheStage)
            SceneObject.Destroy();
    }

    public void AddAnger(int v) => Anger += v;

    public void ClearAnger() => Anger = 0;

    public void UpdateCameraAnchor()
    {
        if (stage.Camera?.LudraCamera is { } camera)
            Anchors[StageActorAnchorType.Camera] = camera.Transform;
    }

    public virtual void WhenCollisionBegan(Contact contact)
    {
        if (!IsDead && contact.Own.SceneObject == SceneObject && contact.Other.SceneObject.Tag == "Player"
            && contact.Other.Get<StageHero>() is { } hero)
            OnHitPlayer(hero);
    }

    protected override void OnAwake()
    {
        cachedRigidbody = this.Get<Body>();
        cachedCollider2D = this.Get<Collider>();
        cachedSpriteRenderers = [.. (figure ?? Transform).GetAllInChildren<SpriteRenderer>()];
        if (cachedRigidbody is not null)
            (savedLinearDrag, savedIsKinematic) = (cachedRigidbody.Drag, cachedRigidbody.IsKinematic);
        if (awakeInvincibleTimeInMs != 0)
            PlayInvincible(awakeInvincibleTimeInMs);
    }

    protected override void OnStart()
    {
        UpdateCameraAnchor();
        Anchors[StageActorAnchorType.Body] = Transform;
    }

    protected virtual void OnHurt(float damage) => AudioService.PlaySoundWithPos(hurtAudioID, Location);

    /// <summary>This actor's body touched the hero.</summary>
    protected abstract void OnHitPlayer(StageHero player);

    /// <summary>Returns whether the actor's object is to be destroyed.</summary>
    protected abstract bool OnDie();

    private void PlaceDeathEffect()
    {
        if (deathAnimation is null)
            return;

        var effect = Pool.Take(deathAnimation, IndicatorTarget.Position);
        if (!ignoreDeathQuota)
            stage.DeathQuota?.Push(deathAnimation, effect);
    }
}
