/*
 * Decides what a bullet does when it touches something, runs out of health or outlives its time.
 * Trigger and collision callbacks meet in HandleHit, which picks a handler by the other object's
 * tag; the handler does its damage or sound and then lets the bullet live on, fade or explode.
 * Fading and exploding both lead to ReturnToPool, though an affector can keep an exploding bullet
 * in flight. Three flags guard against repeats: one for a running fade, one for an explosion in
 * progress and one for an expiry already handled.
 */
namespace Vyr;

public partial class QelBullet
{
    public BulletStatistics stats = new();
    public DamageType damageType;

    /// <summary>Hits show their effects but neither hurt nor push.</summary>
    public bool isTrigger;
    public float force;
    public ForceMode forceMode;
    public bool keepAliveAfterHitTarget;
    public bool fadeOutable;
    public bool explodeWhenAutoRelease;
    [SoundId] public string explosionAudioID = "";
    [SoundId] public string hitAudioID = "";
    [Authored] private BulletAffector[] affectors = [];
    [Authored] private ShakePreset? shake;

    /// <summary>By <see cref="BulletTargetMaterial"/>; the first stands in for missing ones.</summary>
    [Authored] private SceneObject[] sparklePrefabs = [];
    [Authored] private Transform? vanishSpot;
    [Authored] private Vector2 vanishOffset;
    [Authored] private bool rotateSparleWithAngle;
    [Authored] private bool isSparkleManagedByDeathQuota;

    private bool isFadingOut;
    private bool isExploding;
    private bool hasExpired;

    /// <summary>Still right for a target that hears of the hit after the bullet has gone back to its pool.</summary>
    public float Damage => ((parentShot?.parentWeapon ?? parentWeapon)?.stats.damage.Current ?? 0) + stats.damage.Current;

    /// <summary>
    /// With two sparkles, a material whose value is 3 is out of range and gets the one at index 0;
    /// an empty array gives null, and then no sparkle is shown.
    /// </summary>
    public static SceneObject? GetSparkle(SceneObject[] sparkles, BulletTargetMaterial bulletTargetMaterial) =>
        sparkles.Length == 0 ? null : sparkles[(int)bulletTargetMaterial < sparkles.Length ? (int)bulletTargetMaterial : 0];

    public SceneObject? GetSparkle(BulletTargetMaterial bulletTargetMaterial) => GetSparkle(sparklePrefabs, bulletTargetMaterial);

    /// <summary>
    /// The offset is in the bullet's own space and wins over vanishSpot; a zero offset counts as
    /// unset.
    /// </summary>
    public Vector2 GetSparklePos() =>
        vanishOffset != Vector2.Zero ? Transform.TransformPoint(vanishOffset) : (vanishSpot ?? Transform).Position;

    /// <summary>
    /// A trigger reports no contact point, so the sparkle falls back to GetSparklePos and the
    /// sounds that depend on the point play without a position.
    /// </summary>
    public virtual void WhenTriggerEntered(Collider other) => HandleHit(other, null);

    public virtual void WhenCollisionBegan(Contact contact) => HandleHit(contact.Other, contact.Point);

    /// <summary>Called on every frame past the bullet's life, for as long as something keeps it in flight.</summary>
    public virtual void OnAutoRelease()
    {
        if (!explodeWhenAutoRelease)
        {
            ReturnToPool();
        }
        else if (!hasExpired)
        {
            // Set before the call because this method runs again on the next frame if an affector
            // keeps the bullet; without it the bullet would explode anew each frame.
            hasExpired = true;
            FadeOutOrExplode();
        }
    }

    public virtual void HandleHitActor(StageActor? actor, Vector2? contactPoint = null)
    {
        if (!actor.Exists())
            return;
        // The strike reads the bullet's position and direction, so it must come before the bullet
        // can return to the pool.
        Strike(actor);
        EndAfterHit(contactPoint, actor.bulletTargetMaterial);
    }

    public void HandleHitBullet(QelBullet? bullet, Vector2? contactPoint = null)
    {
        // A bullet with health left absorbs the other's damage and ends only when its health
        // reaches the minimum; one without health explodes on first contact. Only this bullet
        // changes here.
        if (stats.health.Current > 0 && bullet.Exists())
            ApplyDamage(bullet.Damage);
        else
            Explode(contactPoint);
    }

    public void ApplyDamage(float damage)
    {
        stats.health.Add(-damage);
        if (stats.health.ReachedMin)
            Explode();
    }

    /// <summary>Shows the hit effect and ends the bullet, unless an affector keeps it.</summary>
    public void Explode(Vector2? spot = null, BulletTargetMaterial bulletTargetMaterial = BulletTargetMaterial.Soft)
    {
        // An affector's own hit would set the bullet off again from inside this call.
        if (isExploding || !SceneObject.IsActive)
            return;

        // Taken before effects and affectors run, so that the check below concerns this flight: if
        // it ended during those calls, the bullet is not returned a second time.
        var flight = Flight;
        isExploding = true;
        PlayHitEffect(spot, bulletTargetMaterial);
        OnExplode();
        var retained = CheckRetainBullet();
        // Cleared even when the bullet is retained, so that a later hit can explode it again.
        isExploding = false;
        if (!retained && flight.IsUnderWay)
            ReturnToPool();
    }

    public bool CheckRetainBullet()
    {
        var retained = false;
        // The compound assignment does not short-circuit, so each affector is applied even after
        // an earlier one has retained the bullet.
        foreach (var affector in affectors)
            retained |= affector.ApplyAffect(this);
        return retained;
    }

    public void FadeOut(bool immediately)
    {
        if (isFadingOut || !SceneObject.IsActive)
            return;
        // Keeps further calls from starting a second routine while the first is waiting.
        isFadingOut = true;
        StartRoutine(IE_FadeOut(immediately));
    }

    public void FadeOutOrExplode()
    {
        // The fading branch shows no hit effect and does not ask the affectors; only Explode does
        // both.
        if (fadeOutable)
            FadeOut(true);
        else
            Explode();
    }

    public void PlayHitEffect(Vector2? spot, BulletTargetMaterial bulletTargetMaterial)
    {
        // Out of sight, the shake, sparkle and sound are all skipped, but the caller still goes on
        // to end the bullet.
        if (!Battle.CanSee(Transform.Position))
            return;

        Battle.Shake(shake, spot ?? Transform.Position);
        if (GetSparkle(bulletTargetMaterial) is { } template)
        {
            var sparkle = Pool.Take(template, spot ?? GetSparklePos(), rotateSparleWithAngle ? Transform.Angle : 0);
            if (isSparkleManagedByDeathQuota)
                Battle.Stage?.DeathQuota.Push(template, sparkle);
        }

        PlaySoundAt(explosionAudioID, spot);
    }

    protected virtual void HandleHitBlockage(Blockage? blockage, Vector2? contactPoint)
    {
        PlaySoundAt(hitAudioID, contactPoint);
        // A collider tagged as a blockage but lacking the component counts as hard.
        EndAfterHit(contactPoint, blockage?.bulletTargetMaterial ?? BulletTargetMaterial.Hard);
    }

    protected virtual void OnExplode()
    {
    }

    protected virtual Steps IE_FadeOut(bool immediately)
    {
        // Here the release waits one step whatever the argument says; an override can make use of
        // it.
        yield return null;
        ReturnToPool();
    }

    /// <summary>What a hit does to the actor, whatever then becomes of the bullet.</summary>
    protected void Strike(StageActor actor)
    {
        AudioService.PlaySoundWithPos(hitAudioID, actor.Location);
        // Written before the damage is applied, so code that reads the rate during that call sees
        // this weapon's value.
        if (parentShot?.parentWeapon is { } weapon)
            actor.LastChargeRate = weapon.stats.chargeRate.Current;
        actor.PlayInvincibleSpecialEffect(Transform.Position);
        if (isTrigger)
            return;
        actor.ApplyDamage(damageType, Damage, stats.regionDamageRates);
        // The push follows the bullet's cached flight direction, so a negative force pulls the
        // actor against it.
        if (force != 0)
            actor.ApplyForce(cachedAngleVector * force, forceMode);
    }

    protected void EndAfterHit(Vector2? point, BulletTargetMaterial material)
    {
        // Staying alive takes precedence over fading, and fading over exploding. A surviving
        // bullet shows its effect on each hit without running its affectors.
        if (keepAliveAfterHitTarget)
            PlayHitEffect(point, material);
        else if (fadeOutable)
            FadeOut(true);
        else
            Explode(point, material);
    }

    protected void ReturnToPool() => QelObjectPool.ReleaseBullet(this);

    private static void PlaySoundAt(string audioID, Vector2? point)
    {
        if (point is { } position)
            AudioService.PlaySoundWithPos(audioID, position);
        else
            AudioService.PlaySound(audioID);
    }

    private void HandleHit(Collider other, Vector2? point)
    {
        // Other tags are ignored, as is an actor's collider that yields no live actor. A bullet
        // tag with no QelBullet in the parents still passes null on, which explodes this bullet.
        switch (other.SceneObject.Tag)
        {
            case "Bullet" or "EnemyBullet":
                HandleHitBullet(other.GetInParents<QelBullet>(), point);
                break;
            case "Blockage":
                HandleHitBlockage(other.Get<Blockage>(), point);
                break;
            case "Enemy" or "Player" or "Actor" when other.LiveActor() is { } actor:
                HandleHitActor(actor, point);
                break;
        }
    }
}
