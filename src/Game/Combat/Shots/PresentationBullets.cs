/*
 * Varies how pooled bullets look, turn and end by overriding a few hooks of QelBullet in each
 * class. Since a bullet is used again after ReturnToPool, a tint, a stopped animation, a hidden
 * sprite or an extinguished flame is put back in WhenEnabled before the next flight. The two
 * classes that override IE_FadeOut spread the fade over frames and must end it with ReturnToPool
 * themselves. The classes share no state with one another.
 */
namespace Vyr;

/// <summary>Fades by tinting its sprite.</summary>
public sealed class ColorTweeningBullet : QelBullet
{
    [Authored] private float timeToChangeInMs = 300;
    [Authored] private Color color;
    [Authored] private SpriteRenderer spriteRenderer = null!;

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        // A finished fade leaves the sprite in its end colour, so a reused bullet would otherwise
        // start out tinted.
        spriteRenderer.Color = Color.White;
    }

    protected override Steps IE_FadeOut(bool immediately)
    {
        // Milliseconds to seconds, in floating point: 300 gives 0.3. At 0 the loop is skipped and
        // the bullet goes back to the pool untinted.
        var duration = timeToChangeInMs / 1000;
        for (var t = 0f; t < duration;)
        {
            yield return null;
            t += Time.Delta;
            // Time is added before the tint, so the last step may overshoot: 0.31 of 0.3 seconds
            // is a ratio of about 1.03, held at 1 to land exactly on the end colour.
            spriteRenderer.Color = Color.Lerp(Color.White, color, MathF.Min(t / duration, 1));
        }

        ReturnToPool();
    }
}

/// <summary>Fades by playing an animation while it veers and slows.</summary>
public class FadeOutableBullet : QelBullet
{
    [Authored] private SimpleAnimation loopAnimation = null!;
    [Authored] private SimpleAnimation fadeOutAnimation = null!;
    [Authored] private float fadingOutAngleRange = 10;
    [Authored] private float fadingOutSpeedDeccelSpeed = 1;

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        fadeOutAnimation.Reset(false);
        loopAnimation.Reset(true);
    }

    protected override Steps IE_FadeOut(bool immediately)
    {
        AccelSpeed = -fadingOutSpeedDeccelSpeed;
        Angle = QelUtil.RandomAngle(Angle, 2 * fadingOutAngleRange);
        loopAnimation.Stop();
        fadeOutAnimation.Play(true);
        while (fadeOutAnimation.Playing)
            yield return null;
        ReturnToPool();
    }
}

/// <summary>Explodes when its animation ends.</summary>
public sealed class AnimatedBullet : QelBullet
{
    [Authored] private SimpleAnimation sa = null!;

    protected override void WhenCreated()
    {
        base.WhenCreated();
        // Subscribed once per created object and undone in WhenDestroyed. Doing it in WhenEnabled
        // would add another handler with each reuse, and one ending would call Explode several
        // times.
        sa.AniDone += SaOnAniDone;
    }

    protected override void WhenDestroyed()
    {
        sa.AniDone -= SaOnAniDone;
        base.WhenDestroyed();
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        sa.Reset(true);
    }

    private void SaOnAniDone() => Explode();
}

/// <summary>Is drawn above the bullets that its shot fired before it, and is invisible once it has exploded.</summary>
public sealed class QelSpriteBullet : QelBullet
{
    [Authored] private SpriteRenderer[] spriteRenderers = [];

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        // Undoes the hiding done by OnExplode in the previous flight.
        SetShown(true);
    }

    protected override void OnShot()
    {
        foreach (var sprite in spriteRenderers)
            sprite.SortingOrder = index;
    }

    protected override void OnExplode() => SetShown(false);

    private void SetShown(bool shown)
    {
        foreach (var sprite in spriteRenderers)
            sprite.Enabled = shown;
    }
}

/// <summary>Plays a clip from its launch, whose events can turn its collider with node 0.</summary>
public sealed class SpriteAnimBullet : QelBullet
{
    [Authored] private SpriteClip animClip = null!;
    [Authored] private SpritePlayer cacheSpriteAnim = null!;
    [Authored] private SpriteNodes cacheSpriteAnimNodes = null!;
    [Authored] private Collider cacheCollider = null!;

    public void SynchronizeCollider() => cacheCollider.Transform.Angle = cacheSpriteAnimNodes.GetAngle(0);

    public void AnimEnd() => cacheCollider.Transform.Angle = 0;

    protected override void OnShot() => cacheSpriteAnim.Play(animClip);
}

/// <summary>A wheel of flames that rolls the way it flies; each flame goes out when it touches something.</summary>
public sealed class SpinningFireBullet : QelBullet
{
    [Authored] private float rotationSpeed = 60;
    [Authored] private SceneObject[] spots = [];

    public override void WhenCollisionBegan(Contact contact)
    {
        base.WhenCollisionBegan(contact);
        // Contacts may be reported for a child's collider. Only such a child is switched off,
        // because deactivating the bullet's own object would take the whole wheel with it.
        if (contact.Own.SceneObject != SceneObject)
            contact.Own.SceneObject.SetActive(false);
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        foreach (var spot in spots)
            spot.SetActive(true);
    }

    protected override void OnUpdateRotation()
    {
        base.OnUpdateRotation();
        // Repeat brings the angle into one turn, so -170 counts as 190 and rolls negatively as
        // leftward flight does. Exactly 90 and 270, straight up and down, take the positive side.
        Transform.LocalAngle += (Maths.Repeat(Angle, 360) is > 90 and < 270 ? -rotationSpeed : rotationSpeed) * Time.Delta;
    }
}

/// <summary>Leaves a puff where it runs out of range.</summary>
public sealed class ShotGunBullet : QelBullet
{
    [Authored] private SceneObject autoReleaseSparklePrefab = null!;

    public override void OnAutoRelease()
    {
        // The puff is placed before ReturnToPool, while the position still belongs to this flight.
        Pool.Take(autoReleaseSparklePrefab, Transform.Position);
        ReturnToPool();
    }
}
