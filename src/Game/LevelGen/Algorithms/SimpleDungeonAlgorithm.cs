/*
 * Tries a fixed number of random rooms, carves those that are kept into one shared grid, and links
 * each to the room kept before it. GenerateDungeonMap makes the draws and GenerateRoomAndCorridor
 * accepts or drops the room, carves it and connects it. The rooms list keeps the order of
 * acceptance, which decides both the corridors and the start, the first room's centre.
 */
namespace Vyr;

/// <summary>Scatters rooms and joins each to the one before it with a bent corridor. True is floor.</summary>
public sealed class SimpleDungeonAlgorithm : IAlgorithms
{
    private readonly List<Room> rooms = [];
    private SimpleDungeonAlgorithmConfig settings = null!;
    private bool[,] dungeonMap = null!;
    /// <summary>
    /// Carries the radius of the current try to GenerateRoomAndCorridor.
    /// </summary>
    private float rndRadius;

    public bool[,] Generate(TessorConfiguration config, out TileLocation startPosition, out TileLocation endPosition)
    {
        settings = config.simpleDungeonAlgorithm;
        dungeonMap = new bool[config.global.width, config.global.height];
        rooms.Clear();
        // The first try meets no earlier room and is kept, so one try is enough for rooms[0] to
        // exist.
        if (settings.roomCount < 1)
            throw new LevelGenerationException("A dungeon needs at least one room.");

        GenerateDungeonMap();
        startPosition = rooms[0].Center;
        endPosition = Farthest.From(startPosition, rooms.Select(room => room.Center));
        return dungeonMap;
    }

    /// <summary>Every try draws its size, place and radius, whether its room is kept or not.</summary>
    private void GenerateDungeonMap()
    {
        for (var i = 0; i < settings.roomCount; i++)
        {
            var width = Rng.Range(settings.minRoomSizeWidth, settings.maxRoomSizeWidth);
            var height = Rng.Range(settings.minRoomSizeHeight, settings.maxRoomSizeHeight);
            // Subtracts the largest size rather than the drawn one, so a room of any size fits. On
            // a width of 50 with a maximum of 4, x is at most 45.
            var x = Rng.Range(0, dungeonMap.Width - settings.maxRoomSizeWidth);
            var y = Rng.Range(0, dungeonMap.Height - settings.maxRoomSizeHeight);
            rndRadius = Rng.Range(settings.minCircleRoomRadius, settings.maxCircleRoomRadius);
            GenerateRoomAndCorridor(x, y, width, height);
        }
    }

    private void GenerateRoomAndCorridor(int _startX, int _startY, int _maxWidth, int _maxHeight)
    {
        var room = new Room(_startX, _startY, _startX + _maxWidth, _startY + _maxHeight);
        // Compares the rectangles even when circles are carved; the radius plays no part.
        if (!settings.allowRoomIntersections && rooms.Exists(room.Intersects))
            return;

        BuildRoom(room, rndRadius);
        // The room is added only afterwards, so rooms[^1] is still the previous one here.
        if (rooms.Count > 0)
            Connect(rooms[^1].Center, room.Center);
        rooms.Add(room);
    }

    private void BuildRoom(Room room, float radius)
    {
        // The loops skip the outermost cells, which keeps a wall around the map, and |= preserves
        // floor carved earlier. The rectangle's bounds are exclusive: X1 = 3 and X2 = 6 open
        // columns 4 and 5.
        for (var x = 1; x < dungeonMap.Width - 1; x++)
        {
            for (var y = 1; y < dungeonMap.Height - 1; y++)
            {
                dungeonMap[x, y] |= settings.createCircleRooms
                    ? TileLocation.Distance(new TileLocation(x, y), room.Center) <= radius
                    : x > room.X1 && x < room.X2 && y > room.Y1 && y < room.Y2;
            }
        }
    }

    private void Connect(TileLocation from, TileLocation to)
    {
        // Draws 0 to 9, so 6 to 9 go vertical first, four times in ten. From (5, 5) to (12, 9)
        // that means column 5, then row 9; otherwise row 5 and column 12. The upper end that
        // VCorridor omits is either the bend, which HCorridor covers, or a room's centre.
        var isVerticalFirst = Rng.Range(0, 10) > 5;
        VCorridor(from.y, to.y, isVerticalFirst ? from.x : to.x);
        HCorridor(from.x, to.x, isVerticalFirst ? to.y : from.y);
    }

    /// <summary>Includes both ends, and thickens downwards.</summary>
    private void HCorridor(int x1, int x2, int y)
    {
        // With width 2, y = 9 fills rows 8 and 9. The limit of 1 keeps row 0 closed, so at y = 1
        // the corridor is one row thick.
        var bottom = Math.Max(1, y - settings.minCorridorWidth + 1);
        if (y < dungeonMap.Height)
            dungeonMap.Fill(Math.Min(x1, x2), bottom, Math.Abs(x2 - x1) + 1, y - bottom + 1, true);
    }

    /// <summary>Leaves out its upper end, and thickens to the left.</summary>
    private void VCorridor(int y1, int y2, int x)
    {
        // Column 0 stays closed in the same way, at the cost of a thinner corridor beside it.
        var left = Math.Max(1, x - settings.minCorridorWidth + 1);
        if (x < dungeonMap.Width)
            dungeonMap.Fill(left, Math.Min(y1, y2), x - left + 1, Math.Abs(y2 - y1), true);
    }

    private readonly record struct Room(int X1, int Y1, int X2, int Y2)
    {
        public TileLocation Center => new((X1 + X2) / 2, (Y1 + Y2) / 2);

        /// <summary>Rooms that only touch intersect too.</summary>
        public bool Intersects(Room room) => X1 <= room.X2 && X2 >= room.X1 && Y1 <= room.Y2 && Y2 >= room.Y1;
    }
}
