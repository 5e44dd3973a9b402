/*
 * Pairs each combination of doors with a room template. RoomLayout gathers a cell's doors from the
 * path steps that touch it, then asks a randomly drawn set for the room with just those doors.
 */
namespace Vyr;

/// <summary>A family of rooms, with a template for each combination of doors.</summary>
public sealed class RoomSet
{
    public SceneObject? top;
    public SceneObject? bottom;
    public SceneObject? left;
    public SceneObject? right;
    public SceneObject? topBottom;
    public SceneObject? leftRight;
    public SceneObject? topBottomLeft;
    public SceneObject? topBottomRight;
    public SceneObject? topLeftRight;
    public SceneObject? bottomLeftRight;
    public SceneObject? topLeft;
    public SceneObject? topRight;
    public SceneObject? bottomLeft;
    public SceneObject? bottomRight;
    public SceneObject? all;

    /// <summary>
    /// Doors combine as bits: a cell entered from the top (1) and left to the left (4) asks for 5,
    /// which is TopLeft. A field left unset gives null, and the cell then stays without a room
    /// object unless a fixed room supplies the template.
    /// </summary>
    public SceneObject? GetRoom(RoomTypes roomType) => roomType switch
    {
        RoomTypes.Top => top,
        RoomTypes.Bottom => bottom,
        RoomTypes.TopBottom => topBottom,
        RoomTypes.Left => left,
        RoomTypes.TopLeft => topLeft,
        RoomTypes.BottomLeft => bottomLeft,
        RoomTypes.TopBottomLeft => topBottomLeft,
        RoomTypes.Right => right,
        RoomTypes.TopRight => topRight,
        RoomTypes.BottomRight => bottomRight,
        RoomTypes.TopBottomRight => topBottomRight,
        RoomTypes.LeftRight => leftRight,
        RoomTypes.TopLeftRight => topLeftRight,
        RoomTypes.BottomLeftRight => bottomLeftRight,
        RoomTypes.All => all,
        _ => null,
    };
}
