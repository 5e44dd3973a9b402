/*
 * Holds a segment to its neighbour by a joint and tells the owning whip, through two callbacks,
 * when it leaves the chain. JoinWhip sets the callbacks before each launch; breaking away calls
 * one, and being disabled calls the other and then forgets both. An immediate fade breaks the
 * chain first, while an ordinary one waits out the segment's own time.
 */
namespace Vyr;

/// <summary>One segment of a whip, tied to the next newer one.</summary>
public sealed class WhipBullet : QelBullet
{
    [Authored] private SimpleAnimation fadeOutAnimation = null!;
    [Authored] private SpriteRenderer spriteRenderer = null!;
    [Authored] private Joint? joint;

    /// <summary>The whip's own steps for a segment that goes back to its pool, and for one that breaks away.</summary>
    private Action<WhipBullet>? bulletReleased;
    private Action<WhipBullet>? bulletUnChained;

    public Sprite? Sprite
    {
        get => spriteRenderer.Sprite;
        set => spriteRenderer.Sprite = value;
    }

    internal void JoinWhip(Action<WhipBullet> released, Action<WhipBullet> unchained, int sortingOrder)
    {
        (bulletReleased, bulletUnChained) = (released, unchained);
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
        bulletReleased?.Invoke(this);
        // Cleared only after the call, so that a pooled segment cannot report to a whip it has
        // left.
        bulletReleased = bulletUnChained = null;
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
            // The whip takes segments off its list from the tip up to this one and fades each at
            // once. Each is off the list before its own call arrives, so that call finds index -1
            // and the recursion ends.
            bulletUnChained?.Invoke(this);
        }

        rigidbody2D?.Velocity = Rng.InUnitCircle;
    }
}
