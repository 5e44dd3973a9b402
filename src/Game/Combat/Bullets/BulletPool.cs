namespace Vyr;

/// <summary>The waiting copies of one bullet template.</summary>
public sealed class BulletPool
{
    public QelBullet template = null!;
    public int preloadCount;

    /// <summary>How many copies may wait; zero is no limit.</summary>
    public int capacity;

    private readonly Stack<QelBullet> waiting = [];
    private bool isDestroyed;

    // Unrotated at the origin, so that a bullet's local pose is its world pose.
    private static Transform Root => QelObjectPool.instance.Transform;

    public void Preload()
    {
        while (waiting.Count < preloadCount && (capacity <= 0 || waiting.Count < capacity))
            Return(Make(Vector2.Zero, 0));
    }

    public QelBullet Take(Vector2 position, float angle)
    {
        if (!template.rotateBulletWithAngle)
            angle = 0;
        while (waiting.TryPop(out var bullet))
        {
            if (bullet.Exists())
                return Reissue(bullet, position, angle);
        }

        return Make(position, angle);
    }

    public void Return(QelBullet bullet)
    {
        if (!bullet.SceneObject.ActiveSelf)
            return;
        bullet.SceneObject.SetActive(false);
        if (isDestroyed || (capacity > 0 && waiting.Count >= capacity))
            bullet.SceneObject.Destroy();
        else
            waiting.Push(bullet);
    }

    /// <summary>Destroys the waiting copies now, and those in flight when they come back.</summary>
    public void Destroy()
    {
        isDestroyed = true;
        while (waiting.TryPop(out var bullet))
            bullet.SceneObject.Destroy();
    }

    private QelBullet Make(Vector2 position, float angle)
    {
        var bullet = template.Instantiate(position, angle, Root);
        bullet.pool = this;
        return bullet;
    }

    private QelBullet Reissue(QelBullet bullet, Vector2 position, float angle)
    {
        // Some patterns change these two for one flight.
        bullet.rotateBulletWithAngle = template.rotateBulletWithAngle;
        bullet.Transform.LocalScale = template.Transform.LocalScale;
        bullet.Transform.LocalPosition = position;
        bullet.Transform.LocalAngle = angle;
        bullet.SceneObject.SetActive(true);
        return bullet;
    }
}
