namespace Vyr.Engine;

/// <summary>Decides when its <see cref="source"/> spawns: a batch at intervals, for ever or up to a total.</summary>
public class Spawner : Component
{
    public SpawnSource source = new();
    public bool startsByItself = true;
    public float startDelay;

    /// <summary>The shortest and longest pause between batches, in seconds.</summary>
    public Vector2 interval = new(2, 3);
    public int batchSize = 1;

    /// <summary>The spawner stops after this many; 0 means never.</summary>
    public int total;

    /// <summary>The spawner holds back while this many of its spawns exist; 0 means no limit.</summary>
    public int maxAlive;

    /// <summary>The spawner sleeps while the main camera is farther away than this; 0 means it never sleeps.</summary>
    public float wakeDistance;

    /// <summary>Raised when the spawner has run out and the last of its spawns is gone.</summary>
    public BoundEvent onCleared = new();

    private Routine? run;
    private int dueCount;

    /// <summary>While paused, the spawner's clock stands still and due spawns wait.</summary>
    public bool IsPaused { get; set; }

    public int SpawnedCount { get; private set; }

    private int Pending => dueCount - SpawnedCount;

    private bool HasRunOut => (total > 0 && dueCount >= total) || !source.CanSpawn;

    private bool HasRoom => maxAlive == 0 || source.AliveCount + Pending < maxAlive;

    private bool IsAsleep => wakeDistance > 0 && CameraRig.Current is { } rig
        && Vector2.DistanceSquared(rig.Position, Transform.Position) > wakeDistance * wakeDistance;

    /// <summary>Begins a run, in place of the one under way.</summary>
    public void StartSpawning()
    {
        StopSpawning();
        run = StartRoutine(Run());
    }

    public void StopSpawning() => StopRoutine(run);

    public void ResetSpawning()
    {
        source.Reset();
        dueCount = Pending;
        SpawnedCount = 0;
    }

    protected override void WhenStarted()
    {
        if (startsByItself)
        {
            StartSpawning();
        }
    }

    // Deactivation ends the due spawns, so they must not be counted on any longer.
    protected override void WhenDisabled() => dueCount = SceneObject.IsActive ? dueCount : SpawnedCount;

    /// <summary>Carries out one due spawn. Several of these may be under way at once.</summary>
    protected virtual Steps SpawnOne()
    {
        bool canSpawn;
        do
        {
            canSpawn = source.CanSpawn;
            do
            {
                yield return null;
            }
            while (IsPaused);
        }
        while (!canSpawn);

        if (Spawn() is { } spawned)
        {
            OnSpawned(spawned);
        }
    }

    protected virtual void OnSpawned(SceneObject spawned)
    {
    }

    /// <summary>Takes one object from the source and counts the attempt.</summary>
    protected SceneObject? Spawn()
    {
        SpawnedCount++;
        return source.Spawn(Transform.Position);
    }

    private Steps Run()
    {
        for (float left = startDelay; !HasRunOut; left -= IsPaused ? 0 : Time.Delta)
        {
            if (left <= 0 && HasRoom && !IsPaused && !IsAsleep)
            {
                StartBatch();
                left = Rng.Range(interval.X, interval.Y);
            }

            yield return null;
        }

        while ((Pending > 0 && source.CanSpawn) || source.AliveCount > 0)
        {
            yield return null;
        }

        onCleared.Invoke();
    }

    private void StartBatch()
    {
        for (int i = 0; i < batchSize && HasRoom && !HasRunOut; i++)
        {
            dueCount++;
            StartRoutine(SpawnOne());
        }
    }
}
