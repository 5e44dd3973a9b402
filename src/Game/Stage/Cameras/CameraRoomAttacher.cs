namespace Vyr;

/// <summary>Adds a camera room centred on its object, which lasts as long as the object does.</summary>
public sealed class CameraRoomAttacher : Component
{
    [Authored] private float roomWidth;
    [Authored] private float roomHeight;

    private readonly CameraRoom room = new();
    private CameraRooms? rooms;

    protected override void WhenStarted()
    {
        Vector2 centre = Transform.Position;
        room.area = new Rect(centre.X - (roomWidth / 2), centre.Y - (roomHeight / 2), roomWidth, roomHeight);
        rooms = CameraRig.Current?.Get<CameraRooms>();
        rooms?.Add(room);
    }

    protected override void WhenDestroyed() => rooms?.Remove(room);
}
