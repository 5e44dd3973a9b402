namespace Vyr;

/// <summary>Sprays flames into a cone; firing again while it sprays makes the stream longer.</summary>
public sealed class FlameGunShot : QelScatterShot
{
    private int remainBullet;

    protected override Steps ShotCoroutine()
    {
        if (!CheckSettings())
            yield break;
        remainBullet += m_bulletNum;
        if (!TryBeginShot())
            yield break;

        for (var index = 0; remainBullet > 0 && m_shooting && FireBullet(index); index++, remainBullet--)
        {
            if (PauseBetweenBullets(NextLineDelay()) is { } pause)
                yield return pause;
        }

        EndShot();
    }

    protected override bool FireBullet(int number)
    {
        var flame = GetBullet();
        ((FlameGunBullet?)flame)?.SetSortingOrder(number);
        return Scatter(flame, AdjustedAngle);
    }
}

/// <summary>A flame that is drawn above the ones before it.</summary>
public sealed class FlameGunBullet : FadeOutableBullet
{
    [Authored] private SpriteRenderer spriteRenderer = null!;

    public void SetSortingOrder(int order) => spriteRenderer.SortingOrder = order;
}
