namespace Vyr;

/// <summary>Knows every bullet that a pool has made, and moves those in flight.</summary>
public sealed class QelBulletManager : QelSingletonBehaviour<QelBulletManager>
{
    // Walked by index: a bullet's move can launch others, which join the end.
    private readonly List<QelBullet> bullets = new(8192);

    public int ActiveBulletCount { get; private set; }

    public IEnumerable<QelBullet> ActiveBullets => bullets.Where(IsOutOfItsPool);

    public void AddBullet(QelBullet bullet)
    {
        if (bullet.inManager)
            return;
        bullet.inManager = true;
        bullets.Add(bullet);
    }

    public void UpdateBullets()
    {
        var moved = 0;
        for (var i = 0; i < bullets.Count; i++)
        {
            if (!bullets[i].shooting)
                continue;
            bullets[i].UpdateMove();
            moved++;
        }

        ActiveBulletCount = moved;
    }

    /// <summary>Whether a bullet on one of the layers is in flight inside the area, in world units.</summary>
    public bool AnyWithin(Rect area, LayerMask layerMask)
    {
        for (int i = 0, count = bullets.Count; i < count; i++)
        {
            var bullet = bullets[i];
            if (bullet.shooting && layerMask.Contains(bullet.SceneObject.Layer) && area.Contains(bullet.Transform.Position))
                return true;
        }

        return false;
    }

    public void ExplodeAll(LayerMask layerMask)
    {
        for (int i = 0, count = bullets.Count; i < count; i++)
        {
            if (IsOutOfItsPool(bullets[i]) && layerMask.Contains(bullets[i].SceneObject.Layer))
                bullets[i].Explode();
        }
    }

    public void ClearAll()
    {
        for (int i = 0, count = bullets.Count; i < count; i++)
        {
            if (IsOutOfItsPool(bullets[i]))
                bullets[i].Explode();
        }

        // One that an affector has kept must still be moved to its end.
        foreach (var bullet in bullets)
            bullet.inManager = IsOutOfItsPool(bullet);
        bullets.RemoveAll(bullet => !bullet.inManager);
    }

    protected override void OnAwake() => _ = QelTimer.instance;

    private static bool IsOutOfItsPool(QelBullet bullet) => bullet.Exists() && bullet.SceneObject.IsActive;
}
