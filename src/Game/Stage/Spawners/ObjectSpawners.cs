namespace Vyr;

/// <summary>Lays a row of pooled objects at fixed offsets, each time it is enabled.</summary>
public class QuickObjectSpawner : Component
{
    [Authored] private Vector2[] spawnPositions = [];
    [Authored] private SceneObject objectPrefab = null!;
    [Authored] private float betweenDelayInMs;

    private Wait? wait;

    protected override void WhenCreated() => wait = Wait.Seconds(betweenDelayInMs / 1000);

    protected override void WhenEnabled() => StartRoutine(IE_Play());

    private Steps IE_Play()
    {
        foreach (Vector2 offset in spawnPositions)
        {
            Pool.Take(objectPrefab, Transform.Position + offset);
            yield return wait;
        }
    }
}

/// <summary>The same for a pooled object, which lays nothing while it has not been placed.</summary>
public sealed class SimpleObjectSpawner : QuickObjectSpawner, IPooled
{
    public void WhenReturned() => OnFastDestroy();

    /// <summary>The pool has taken the object back, so what it was laying is dropped.</summary>
    public void OnFastDestroy() => StopAllRoutines();

    protected override void WhenEnabled()
    {
        if (Transform.Position != Vector2.Zero)
        {
            base.WhenEnabled();
        }
    }
}

/// <summary>Marks an object that level scripts spawn from.</summary>
public sealed class SpawnTemplate : Component;
