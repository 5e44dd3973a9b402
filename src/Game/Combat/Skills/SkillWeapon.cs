namespace Vyr;

/// <summary>A skill's hit box: inactive except during a window, in which it hits every actor it touches.</summary>
public class SkillWeapon : Component, ITriggerEnter, ICollisionEnter
{
    /// <summary>The anchor of the owning skill that the hit box is placed under.</summary>
    public int anchorIndex;
    public LayerMask contactFilter;

    /// <summary>Added to the owner's anger by a window that hits nothing.</summary>
    public int anger;
    public MeleeStatistics stats = new();
    public DamageType damageType;

    /// <summary>By the target's region; empty means full damage everywhere.</summary>
    public Attribute[] regionDamageRates = [];
    public float freezeTime;
    public ShakePreset? shake;

    /// <summary>Above zero the target is pushed, and hurt only once it has come to rest.</summary>
    public float hitForce;
    [SoundId] public string hitAudioID = "";

    protected StageActor actor = null!;
    private readonly Collider?[] hitColliders = new Collider?[10];
    private Wait? waitForFreeze;
    private bool hitTarget;

    public void Init(StageActor actor, Transform anchor)
    {
        this.actor = actor;
        SceneObject.SetActive(false);
        Transform.AttachTo(anchor);
        OnInit();
    }

    public void HitStart()
    {
        SceneObject.SetActive(true);
        hitTarget = false;
        OnHitStart();
    }

    public void HitTest() => OnHitTest();

    public void HitEnd()
    {
        SceneObject.SetActive(false);
        if (hitTarget)
            actor.ClearAnger();
        else
            actor.AddAnger(anger);
        OnHitEnd();
    }

    public void WhenCollisionBegan(Contact contact) => OnHitTarget(contact.Other.SceneObject, contact.Point, contact.Normal);

    public void WhenTriggerEntered(Collider other) => OnHitTarget(other.SceneObject, Transform.Position, Transform.Right);

    protected override void WhenCreated()
    {
        if (freezeTime != 0)
            waitForFreeze = Wait.Seconds(freezeTime);
    }

    protected virtual void OnInit()
    {
    }

    protected virtual void OnHitStart()
    {
    }

    protected virtual void OnHitEnd()
    {
    }

    protected virtual void OnHitTest() => HitOverlapping(this.Require<Collider>());

    protected virtual void OnHitTarget(SceneObject target, Vector2? hitPoint, Vector2? hitNormal)
    {
        if (target.Get<StageActor>() is not { IsDead: false } victim)
            return;

        hitTarget = true;
        victim.PlayHitDamageGfx();
        if (hitForce > 0)
            StartRoutine(DamageOnceStopped(victim));
        else
            Damage(victim);
        if (waitForFreeze is not null && !victim.IsDead)
            victim.PauseWithWait(waitForFreeze);

        var position = hitPoint ?? victim.Location;
        Battle.Shake(shake, position);
        if (hitForce > 0 && hitNormal is { } normal)
            victim.ApplyForce(-normal * hitForce, ForceMode.Impulse);
        AudioService.PlaySoundWithPos(hitAudioID, position);
    }

    protected void HitOverlapping(Collider shape)
    {
        var count = shape.Overlap(contactFilter, hitColliders);
        for (var i = 0; i < count; i++)
            OnHitTarget(hitColliders[i]!.SceneObject, null, null);
    }

    private Steps DamageOnceStopped(StageActor victim)
    {
        yield return new WaitStageActorStopped(victim);
        if (victim.IsAlive())
            Damage(victim);
    }

    private void Damage(StageActor victim) => victim.ApplyDamage(damageType, stats.attack.Current, regionDamageRates);
}
