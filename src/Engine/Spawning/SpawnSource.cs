namespace Vyr.Engine;

/// <summary>Chooses what a spawner spawns and where, and keeps track of what is still there.</summary>
public sealed class SpawnSource
{
    public List<SpawnEntry> entries = [];

    /// <summary>Used in turn; without any, spawns appear at the spawner.</summary>
    public List<Transform> points = [];

    /// <summary>Spawns are scattered this far around their point.</summary>
    public float radius;

    private readonly List<SceneObject> alive = [];
    private int nextPoint;

    public bool CanSpawn => entries.Exists(static entry => entry.IsAvailable);

    public int AliveCount
    {
        get
        {
            alive.RemoveAll(static spawned => !spawned.Exists());
            return alive.Count;
        }
    }

    /// <summary>Makes every entry available again.</summary>
    public void Reset() => entries.ForEach(static entry => entry.Reset());

    internal SceneObject? Spawn(Vector2 origin)
    {
        if (Choose() is not { } entry)
        {
            return null;
        }

        Vector2 point = points.Count > 0 ? points[nextPoint++ % points.Count].Position : origin;
        SceneObject spawned = entry.Spawn(radius > 0 ? point + (Rng.InUnitCircle * radius) : point);
        alive.Add(spawned);
        return spawned;
    }

    private SpawnEntry? Choose()
    {
        List<SpawnEntry> available = entries.FindAll(static entry => entry.IsAvailable);
        float roll = Rng.Range(0f, available.Sum(static entry => entry.weight));
        return available.Find(entry => (roll -= entry.weight) <= 0) ?? available.LastOrDefault();
    }
}

/// <summary>One kind of object that a source may spawn.</summary>
public class SpawnEntry
{
    public SceneObject template = null!;
    public float weight = 1;

    /// <summary>How many the entry gives until it is reset; 0 means no limit.</summary>
    public int limit;

    private int given;

    internal bool IsAvailable => limit == 0 || given < limit;

    internal void Reset() => given = 0;

    internal SceneObject Spawn(Vector2 position)
    {
        given++;
        SceneObject spawned = template.Instantiate(position, 0);
        spawned.Name = template.Name;
        Prepare(spawned);
        return spawned;
    }

    protected virtual void Prepare(SceneObject spawned)
    {
    }
}
