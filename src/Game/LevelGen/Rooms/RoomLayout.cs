using Room = Vyr.RoomWorldCreator.Room;

namespace Vyr;

/// <summary>One try at laying a room world's paths over its grid and choosing a template for each cell on them.</summary>
internal sealed class RoomLayout(RoomWorldCreator settings, RoomPair[] fixedRooms)
{
    private readonly List<IntVector2> mainPath = [];

    /// <summary>Each begins with the cell of the main path that it branches from.</summary>
    private readonly List<List<IntVector2>> subPaths = [];

    private IntVector2? bossRoomLocation;
    private IntVector2? playerRoomLocation;

    /// <summary>Row after row from the bottom.</summary>
    public Room[] WorldGrid { get; private set; } = [];

    public Room PlayerRoom => RoomAt(playerRoomLocation ?? mainPath[0]);
    public Room BossRoom => RoomAt(bossRoomLocation ?? mainPath[^1]);

    private IntVector2 Size => settings.worldSize;

    public bool TryBuild()
    {
        if (!BuildMainPath() || (settings.enalbeSubPath0 && !BuildSubPath()) || (settings.enalbeSubPath1 && !BuildSubPath()))
            return false;

        BuildWorldGrid();
        if (!ValidateFixedRooms())
            return false;

        AssignRoomTemplates();
        return ValidateBossPlayerDistance();
    }

    public IntVector2 CellOf(int index) => new(index % Size.x, index / Size.x);

    public Room RoomAt(IntVector2 cell) => WorldGrid[cell.x + cell.y * Size.x];

    public bool Contains(IntVector2 cell) => (uint)cell.x < Size.x && (uint)cell.y < Size.y;

    private static RoomTypes CalcSide(IntVector2 current, IntVector2 other) => (other.x - current.x, other.y - current.y) switch
    {
        (-1, 0) => RoomTypes.Left,
        (1, 0) => RoomTypes.Right,
        (0, 1) => RoomTypes.Top,
        (0, -1) => RoomTypes.Bottom,
        _ => RoomTypes.None,
    };

    private IntVector2 PickEdgePoint() => Rng.Range(0, 4) switch
    {
        0 => new IntVector2(Rng.Range(0, Size.x), Size.y - 1),
        1 => new IntVector2(Rng.Range(0, Size.x), 0),
        2 => new IntVector2(0, Rng.Range(0, Size.y)),
        _ => new IntVector2(Size.x - 1, Rng.Range(0, Size.y)),
    };

    private bool BuildMainPath()
    {
        var start = PickEdgePoint();
        var end = start;
        while (end == start && !settings.enableMainCirclePath && Size.x * Size.y > 1)
            end = PickEdgePoint();

        mainPath.Add(start);
        do
        {
            if (!Extend(mainPath, cell => !mainPath.Contains(cell) || (settings.enableMainCirclePath && cell == start)))
                return false;
        }
        while (mainPath[^1] != end);

        return mainPath.Count >= settings.minMainPathCount && mainPath.Count <= settings.maxMainPathCount;
    }

    private bool BuildSubPath()
    {
        if (mainPath.Count < 3)
            return false;

        List<IntVector2> path = [mainPath[Rng.Range(1, mainPath.Count - 1)]];
        subPaths.Add(path);
        var length = Rng.Range(settings.minSubPathCount, settings.maxSubPathCount + 1);
        while (path.Count < length)
        {
            if (!Extend(path, cell => !mainPath.Contains(cell) && !subPaths.Exists(other => other.Contains(cell))))
                return false;
        }

        return true;
    }

    /// <summary>Takes one step to a free neighbour, or returns false at a dead end.</summary>
    private bool Extend(List<IntVector2> path, Predicate<IntVector2> isFree)
    {
        var from = path[^1];
        var candidates = Array.FindAll([from.Left, from.Right, from.Top, from.Bottom], cell => Contains(cell) && isFree(cell));
        if (candidates.Length == 0)
            return false;

        path.Add(candidates[candidates.Length == 1 ? 0 : Rng.Range(0, candidates.Length)]);
        return true;
    }

    private void BuildWorldGrid()
    {
        WorldGrid = [.. Enumerable.Range(0, Size.x * Size.y).Select(_ => new Room())];
        foreach (var (from, to) in subPaths.Prepend(mainPath).SelectMany(path => path.Zip(path.Skip(1))))
        {
            RoomAt(from).isOnPath = RoomAt(to).isOnPath = true;
            RoomAt(from).roomType |= CalcSide(from, to);
            RoomAt(to).roomType |= CalcSide(to, from);
        }
    }

    /// <summary>Counts cells rather than the entries of paths, which list a branch and a loop's start twice.</summary>
    private bool ValidateFixedRooms() => fixedRooms
        .CountBy(room => room.roomType)
        .All(needed => WorldGrid.Count(room => room.isOnPath && room.roomType == needed.Key) >= needed.Value);

    private void AssignRoomTemplates()
    {
        var unplaced = fixedRooms.ToList();
        foreach (var (index, room) in WorldGrid.Index().Where(cell => cell.Item.isOnPath))
        {
            room.template = settings.roomSets[Rng.Range(0, settings.roomSets.Length)].GetRoom(room.roomType);
            var pool = unplaced.FindAll(pair => pair.roomType == room.roomType);
            if (pool.Count == 0)
                continue;

            var chosen = pool[Rng.Range(0, pool.Count)];
            unplaced.Remove(chosen);
            room.template = chosen.roomTemplate;
            if (chosen.gameRoomType == GameRoomTypes.Player)
                playerRoomLocation = CellOf(index);
            else if (chosen.gameRoomType == GameRoomTypes.Boss)
                bossRoomLocation = CellOf(index);
        }
    }

    private bool ValidateBossPlayerDistance()
    {
        if (bossRoomLocation is not { } boss || playerRoomLocation is not { } player)
            return true;
        if (!mainPath.Contains(boss) && !mainPath.Contains(player))
            return false;

        var (bossJoin, playerJoin) = (JoinOf(boss), JoinOf(player));
        var along = Math.Abs(bossJoin.Index - playerJoin.Index);
        // A loop lists its start at both ends, so the way round is one step shorter than its list.
        if (settings.enableMainCirclePath)
            along = Math.Min(along, mainPath.Count - 1 - along);
        return along + bossJoin.Steps + playerJoin.Steps >= settings.minBossPlayerDistance;
    }

    /// <summary>Where on the main path a cell is reached from, and in how many steps from there.</summary>
    private (int Index, int Steps) JoinOf(IntVector2 cell)
    {
        if (mainPath.Contains(cell))
            return (mainPath.IndexOf(cell), 0);

        var path = subPaths.First(path => path.Contains(cell));
        return (mainPath.IndexOf(path[0]), path.IndexOf(cell));
    }
}
