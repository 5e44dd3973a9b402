/*
 * Holds the drone templates in two forms: the list, which GetDronePrefab and SetBuddy search, and
 * a dictionary that Load builds from it, from which CreateDrone instantiates. Load runs when the
 * asset is loaded or copied.
 */
namespace Vyr;

/// <summary>Every drone's template.</summary>
public sealed class DroneRegistry : Asset
{
    public List<BuddyEntry> entries = [];
    private readonly Dictionary<DroneCategory, Drone> buddyDict = [];

    public void Load()
    {
        buddyDict.Clear();
        // Of two entries with the same category the last wins here, whereas Find returns the
        // first.
        foreach (var entry in entries)
            buddyDict[entry.category] = entry.buddy;
    }

    public Drone? CreateDrone(DroneCategory cat)
    {
        // An unknown category is logged and gives null, which DroneSystem takes as nothing to add.
        var drone = buddyDict.GetValueOrDefault(cat)?.Instantiate();
        if (drone is null)
            Log.Error($"Unable to find buddy: {cat}");
        return drone;
    }

    public Drone? GetDronePrefab(DroneCategory cat) => Find(cat)?.buddy;

    /// <summary><see cref="CreateDrone"/> sees the change after the next <see cref="Load"/>.</summary>
    public void SetBuddy(DroneCategory cat, bool equiptable, Drone prefab)
    {
        if (Find(cat) is not { } entry)
            entries.Add(entry = new BuddyEntry { category = cat });
        entry.equiptable = equiptable;
        entry.buddy = prefab;
    }

    protected override void WhenLoaded() => Load();

    protected override void WhenCopied() => Load();

    private BuddyEntry? Find(DroneCategory cat) => entries.Find(entry => entry.category == cat);
}

/// <summary>One drone in the registry.</summary>
public sealed class BuddyEntry
{
    public DroneCategory category;
    public Drone buddy = null!;

    /// <summary>The menus offer it as equipment.</summary>
    public bool equiptable = true;
}
