namespace Vyr.Engine;

/// <summary>Hands out a fixed list of objects in order, each entry its count of times.</summary>
public sealed class SpawnQueue
{
    public List<Entry> entries = [];

    private int handedOut;

    /// <summary>Creates the next object, or gives null once all are out.</summary>
    public SceneObject? Next(Vector2 position, Transform? parent = null)
    {
        if (entries.Count == 0)
        {
            Log.Error("Failed to spawn an enemy because the enemy manager does not contain any enemies");
        }

        int runningTotal = 0;
        if (entries.Find(entry => (runningTotal += entry.count) > handedOut) is not { template: var template })
        {
            return null;
        }

        handedOut++;
        SceneObject spawned = template.Instantiate(position, 0, parent);
        spawned.Name = template.Name;
        return spawned;
    }

    /// <summary>A template and how many of it.</summary>
    public sealed class Entry
    {
        public SceneObject template = null!;
        public int count = 1;
    }
}
