namespace Vyr;

/// <summary>Makes the pickup for a drone that the hero drops.</summary>
public sealed class DroneItemFactory : Asset
{
    public List<DroneItem> data = [];

    public DroneItem? Create(DroneCategory cat) => data.Find(template => template.droneCategory == cat)?.Instantiate();
}
