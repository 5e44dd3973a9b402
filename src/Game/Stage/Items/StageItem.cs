namespace Vyr;

/// <summary>Something on the ground that the hero collects by touching it, or cashes in when it is of no use.</summary>
public abstract class StageItem : StageEntity, ITriggerEnter, ICollisionEnter
{
    [SoundId] internal const string CoinSound = "Pick_coin";

    [SoundId] public string? pickAudioID;

    /// <summary>Whether the hero's <see cref="ItemTaker"/> pulls the item in.</summary>
    public bool enableAttraction = true;

    /// <summary>Whether picking the item may unlock something in the profile.</summary>
    public bool enableUnlock = true;

    /// <summary>The money that a hero who cannot use the item gets for it. Without any, the item stays.</summary>
    public Inventory worth = new();
    public bool canPick = true;
    public BulletTargetMaterial bulletTargetMaterial;

    [Transient] public Body? CachedRigidbody { get; private set; }

    // An item is only destroyed at the end of the frame, and must not be taken twice until then.
    private bool IsAvailable => !IsPaused && !SceneObject.IsDoomed;

    public abstract bool CanPlayerPick(StageHero hero);

    public abstract void OnPlayerPick(StageHero hero);

    /// <summary>A hook for an item that is put to use on being equipped; none is yet.</summary>
    public virtual void OnEquip()
    {
    }

    /// <summary>The picture that a reward menu shows.</summary>
    public virtual Sprite? GetIcon() => null;

    /// <summary>The caption that a reward menu shows.</summary>
    public virtual string? GetText() => "";

    /// <summary>Always pushes with an impulse, whatever the mode.</summary>
    public void ApplyForce(Vector2 force, ForceMode mode = ForceMode.Impulse) =>
        CachedRigidbody?.AddForce(force, ForceMode.Impulse);

    public void WhenTriggerEntered(Collider other)
    {
        if (IsAvailable && canPick && other.SceneObject.Tag == "Player" && other.Get<StageHero>() is { } hero)
        {
            Touch(hero);
        }
    }

    public void WhenCollisionBegan(Contact contact)
    {
        if (IsAvailable && contact.Other.SceneObject.Tag == "Bullet" && contact.Other.Get<QelBullet>() is { } bullet)
        {
            TakeHit(bullet, contact.Point);
        }
        else
        {
            WhenTriggerEntered(contact.Other);
        }
    }

    protected override void OnAwake() => CachedRigidbody = this.Get<Body>();

    protected override void OnStart()
    {
    }

    protected override void OnRelease()
    {
    }

    protected override void OnPause(bool pause)
    {
        if (pause)
        {
            CachedRigidbody?.Sleep();
        }
        else
        {
            CachedRigidbody?.Wake();
        }
    }

    private void Touch(StageHero hero)
    {
        if (CanPlayerPick(hero))
        {
            AudioService.PlaySound(pickAudioID);
            OnPlayerPick(hero);
            SceneObject.Send("OnPicked");
            SceneObject.Destroy();
        }
        else if (worth.items.Count > 0)
        {
            AudioService.PlaySound(CoinSound);
            hero.Stage.Inventory.Add(worth);
            SceneObject.Destroy();
        }
    }

    private void TakeHit(QelBullet bullet, Vector2 point)
    {
        ApplyForce(Vector2Extension.FromDegrees(bullet.Angle) * bullet.force);
        if (bullet.keepAliveAfterHitTarget)
        {
            return;
        }

        if (bullet.fadeOutable)
        {
            bullet.FadeOut(true);
        }
        else
        {
            bullet.Explode(point, bulletTargetMaterial);
        }
    }
}
