/*
 * Maps each bullet template to its pool through static methods that work on one current manager.
 * That manager is either a component placed in the scene, which opens its authored pools when
 * created, or one that Instance makes on first use. Open is the only way into the dictionary, and
 * it preloads a pool just after adding it.
 */
namespace Vyr;

/// <summary>Keeps a pool for each bullet template. A scene may hold one, to fill pools before the fight starts.</summary>
public sealed class BulletPoolManager : Component
{
    private static BulletPoolManager? current;

    [Authored] private List<BulletPool> predefinedPools = [];
    private readonly Dictionary<QelBullet, BulletPool> pools = [];

    public static BulletPoolManager Instance => current ??= new SceneObject(nameof(BulletPoolManager)).Add<BulletPoolManager>();

    public IReadOnlyDictionary<QelBullet, BulletPool> Pools => pools;

    public static BulletPool CreatePool(QelBullet template, int preloadCount = 0, int capacity = 0)
    {
        // The preload count and capacity matter only when the pool is new; a pool that exists is
        // returned unchanged.
        if (!Instance.pools.TryGetValue(template, out var pool))
            Instance.Open(pool = new BulletPool { template = template, preloadCount = preloadCount, capacity = capacity });
        return pool;
    }

    public static BulletPool GetPool(QelBullet template) => CreatePool(template);

    public static void DestroyPool(BulletPool pool)
    {
        pool.Destroy();
        // Goes through the field, not Instance, so that destroying a pool does not create a
        // manager.
        current?.pools.Remove(pool.template);
    }

    /// <summary>Forgets every pool, and leaves the bullets in flight alone.</summary>
    public static void ClearAll()
    {
        // Loops over a copy because DestroyPool removes entries from the dictionary.
        foreach (var pool in current?.pools.Values.ToList() ?? [])
            DestroyPool(pool);
    }

    internal static void ResetStatics() => current = null;

    protected override void WhenCreated()
    {
        if (current is not null)
        {
            Log.Error("You cannot have more than one instance of BulletPoolManager in the scene!");
            return;
        }

        current = this;
        foreach (var pool in predefinedPools)
            Open(pool);
        predefinedPools.Clear();
    }

    protected override void WhenDestroyed()
    {
        // A second manager that was refused must not clear the field when it goes.
        if (current == this)
            current = null;
    }

    private void Open(BulletPool pool)
    {
        if (pools.TryAdd(pool.template, pool))
            pool.Preload();
        else
            Log.Error(
                "BulletPoolManager has a several pools with the same ID. Please make sure that all your pools have unique IDs");
    }
}
