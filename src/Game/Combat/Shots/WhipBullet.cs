namespace Vyr;

/// <summary>One segment of a whip, tied to the next newer one.</summary>
public sealed class WhipBullet : QelBullet
{
    [Authored] private SimpleAnimation fadeOutAnimation = null!;
    [Authored] private SpriteRenderer spriteRenderer = null!;
    [Authored] private Joint? joint;
    private WhipGunShot? whip;

    public Sprite? Sprite
    {
        get => spriteRenderer.Sprite;
        set => spriteRenderer.Sprite = value;
    }

    internal void JoinWhip(WhipGunShot shot, int sortingOrder)
    {
        whip = shot;
        spriteRenderer.SortingOrder = sortingOrder;
    }

    internal void TieTo(Body? body)
    {
        joint?.ConnectedBody = body;
        joint?.Enabled = body is not null;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        fadeOutAnimation.Reset(true);
        TieTo(null);
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        TieTo(null);
        whip?.BulletReleased(this);
        whip = null;
    }

    protected override Steps IE_FadeOut(bool immediately)
    {
        if (immediately)
            BreakAway();
        else
            yield return Wait.Seconds(m_selfTimeCount);

        fadeOutAnimation.Play(true);
        while (fadeOutAnimation.Playing)
            yield return null;
        ReturnToPool();
    }

    private void BreakAway()
    {
        if (joint is not null)
        {
            TieTo(null);
            whip?.BulletUnChained(this);
        }

        rigidbody2D?.Velocity = Rng.InUnitCircle;
    }
}
