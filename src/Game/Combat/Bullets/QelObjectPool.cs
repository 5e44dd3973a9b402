/*
 * Joins the pools to the bullet manager: a bullet is taken from its prefab's pool, registered, and
 * later returned through the pool reference it carries. It comes out unlaunched, and the manager
 * does not move it until Shot is called.
 */
namespace Vyr;

/// <summary>Hands out bullets and takes them back. Its object is the parent of them all.</summary>
public sealed class QelObjectPool : QelSingletonBehaviour<QelObjectPool>
{
    public static QelBullet CreateOneBullet(QelBullet bulletPrefab, Vector2 position, float rotation)
    {
        var bullet = BulletPoolManager.GetPool(bulletPrefab).Take(position, rotation);
        QelBulletManager.instance.AddBullet(bullet);
        return bullet;
    }

    /// <summary>A template tagged "SpawnTemplate" gives a bullet for each child, chained through their next.</summary>
    public static QelBullet? GetBullet(SceneObject? goPrefab, Vector2 position, float rotation)
    {
        // No prefab gives no bullet, and neither does a template without children.
        if (goPrefab is null)
            return null;
        if (goPrefab.Tag != "SpawnTemplate")
            return CreateOneBullet(goPrefab.Require<QelBullet>(), position, rotation);

        QelBullet? first = null;
        QelBullet? last = null;
        for (var i = 0; i < goPrefab.Transform.Children.Count; i++)
        {
            var child = goPrefab.Transform.Children[i];
            // The child's offset turns with the pattern, so the group keeps its shape at any
            // rotation.
            var place = position + child.LocalPosition.Rotated(rotation);
            var member = CreateOneBullet(child.Require<QelBullet>(), place, rotation + child.LocalAngle);
            // The last member's next stays null, which ends the chain.
            last?.next = member;
            first ??= member;
            last = member;
        }

        return first;
    }

    public static void ReleaseBullet(QelBullet? bullet)
    {
        // Null or already destroyed bullets are passed over.
        if (!bullet.Exists())
            return;
        if (bullet.pool is null)
            Log.Error($"unable to find proto for {bullet.SceneObject.Name}");
        else
            bullet.pool.Return(bullet);
    }
}
