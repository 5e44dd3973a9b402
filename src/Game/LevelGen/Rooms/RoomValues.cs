namespace Vyr;

/// <summary>A cell of the room grid. Rows grow upwards.</summary>
public readonly record struct IntVector2(int x, int y) : IReadable<IntVector2>
{
    public IntVector2 Left => new(x - 1, y);
    public IntVector2 Right => new(x + 1, y);
    public IntVector2 Top => new(x, y + 1);
    public IntVector2 Bottom => new(x, y - 1);

    public static IntVector2 Read(ContentNode node, ContentReader reader) =>
        reader.Read<int[]>(node) is [var x, var y] ? new IntVector2(x, y) : throw node.Error("Expected two whole numbers.");

    public override string ToString() => $"({x},{y})";
}

/// <summary>The sides of a room that have a door.</summary>
[Flags]
public enum RoomTypes
{
    None = 0,
    Top = 1,
    Bottom = 2,
    TopBottom = 3,
    Left = 4,
    TopLeft = 5,
    BottomLeft = 6,
    TopBottomLeft = 7,
    Right = 8,
    TopRight = 9,
    BottomRight = 10,
    TopBottomRight = 11,
    LeftRight = 12,
    TopLeftRight = 13,
    BottomLeftRight = 14,
    All = 15,
}

public enum GameRoomTypes
{
    Normal,
    Boss,
    Player,
}

/// <summary>A room that a level must contain.</summary>
public sealed class RoomPair
{
    public RoomTypes roomType;
    public SceneObject roomTemplate = null!;
    public GameRoomTypes gameRoomType;
}

/// <summary>One of the lists of fixed rooms among which a level chooses by weight.</summary>
public sealed class FixedRooms
{
    public RoomPair[] rooms = [];
    public int weight;
}
