namespace Vyr;

/// <summary>The chain of drones that a hero leads, oldest first.</summary>
public sealed class DroneSystem(StageHero hero)
{
    private readonly Queue<Drone> drones = [];
    private readonly StageHero owner = hero;

    /// <summary>The chain's spacing, in the hero's units along its y.</summary>
    private readonly float buddyDistance = 0.5f;
    private readonly HashSet<DroneCategory> savedDroneCategories = [];

    public IReadOnlyCollection<Drone> Drones => drones;

    public Drone? GetDrone(DroneCategory droneCategory)
    {
        foreach (var drone in drones)
        {
            if (drone.category == droneCategory)
                return drone;
        }

        return null;
    }

    public void AddDrone(Drone? drone)
    {
        if (drone is null)
            return;
        drone.Transform.SetParent(owner.Transform);
        Link(drone, drones.LastOrDefault(), drones.Count + 1);
        drones.Enqueue(drone);
    }

    /// <summary>Adds a drone; with a full chain the oldest is first dropped as a pickup.</summary>
    public void PutDrone(DroneCategory droneCategory, bool enableUnlock)
    {
        if ((drones.Count < GameConsts.MAX_DRONE_SLOT || DropFirst()) && App.Game.DroneRegistry.CreateDrone(droneCategory) is { } drone)
        {
            drone.enableUnlock = enableUnlock;
            AddDrone(drone);
        }

        RebuildConnections();
    }

    public void SaveDrone(DroneCategory cat) => savedDroneCategories.Add(cat);

    public void Pause(bool pause)
    {
        foreach (var drone in drones)
            drone.Pause(pause);
    }

    public void Release()
    {
        while (drones.TryDequeue(out var drone))
            drone.Release();
    }

    /// <summary>For the next level of a run: a fresh drone of every category the hero was ever given.</summary>
    public void ReEnter()
    {
        Release();
        foreach (var category in savedDroneCategories)
            AddDrone(App.Game.DroneRegistry.CreateDrone(category));
    }

    private bool DropFirst()
    {
        var oldest = drones.Peek();
        if (!oldest.Exists() || !owner.CreateDroneItem(oldest.category, oldest.enableUnlock))
            return false;
        drones.Dequeue().Release();
        return true;
    }

    private void RebuildConnections()
    {
        Drone? ahead = null;
        var place = 0;
        foreach (var drone in drones)
        {
            drone.EnableChain(false);
            Link(drone, ahead, ++place);
            drone.EnableChain(true);
            ahead = drone;
        }
    }

    private void Link(Drone drone, Drone? ahead, int place)
    {
        drone.Transform.LocalPosition = new Vector2(0, buddyDistance * place);
        drone.ConnectTo(ahead?.Get<Body>() ?? owner.CachedRigidbody, 0);
    }
}
