using Room = Vyr.RoomWorldCreator.Room;

namespace Vyr;

/// <summary>One try at laying a room world's paths over its grid and choosing a template for each cell on them.</summary>
internal sealed class RoomLayout(RoomWorldCreator settings, RoomPair[] fixedRooms)
{
    private readonly List<IntVector2> mainPath = [];

    /// <summary>Each side path begins with the cell of the main path that it branches from.</summary>
    private readonly List<IntVector2> subPath0 = [];
    private readonly List<IntVector2> subPath1 = [];

    private IntVector2 mainStartRoomPos;
    private IntVector2 mainEndRoomPos;
    private IntVector2 subStartRoomPos0;
    private IntVector2 subStartRoomPos1;
    private IntVector2? bossRoomLocation;
    private IntVector2? playerRoomLocation;

    /// <summary>How many fixed rooms need each combination of doors, and those of them not yet placed.</summary>
    private Dictionary<RoomTypes, int> fixedRoomCountMap = [];
    private Dictionary<RoomTypes, List<RoomPair>> roomType2FixedRooms = [];

    /// <summary>The cells on the paths, by their doors.</summary>
    private Dictionary<RoomTypes, List<IntVector2>> roomType2Rooms = [];

    /// <summary>Row after row from the bottom.</summary>
    private Room[] worldGrid = [];

    public IReadOnlyList<Room> WorldGrid => worldGrid;

    public Room PlayerRoom => RoomAt(playerRoomLocation ?? mainStartRoomPos);
    public Room BossRoom => RoomAt(bossRoomLocation ?? mainEndRoomPos);

    private IntVector2 Size => settings.worldSize;

    public bool TryBuild()
    {
        if (!BuildMainPath()
            || (settings.enalbeSubPath0 && !BuildSubPath(subPath0, out subStartRoomPos0))
            || (settings.enalbeSubPath1 && !BuildSubPath(subPath1, out subStartRoomPos1)))
            return false;

        BuildWorldGrid();
        CalcFixedRoomTypes();
        if (!ValidateFixedRooms())
            return false;

        AssignRoomTemplates();
        return ValidateBossPlayerDistance();
    }

    public IntVector2 CellOf(int index) => new(index % Size.x, index / Size.x);

    public Room RoomAt(IntVector2 cell) => worldGrid[cell.x + cell.y * Size.x];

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

    private void PickMainStartAndEndPoints()
    {
        mainStartRoomPos = mainEndRoomPos = PickEdgePoint();
        while (mainEndRoomPos == mainStartRoomPos && !settings.enableMainCirclePath && Size.x * Size.y > 1)
            mainEndRoomPos = PickEdgePoint();
    }

    private bool BuildMainPath()
    {
        PickMainStartAndEndPoints();
        mainPath.Add(mainStartRoomPos);
        do
        {
            if (!PickMainRandomEdgeOnCurrentPos())
                return false;
        }
        while (mainPath[^1] != mainEndRoomPos);

        return mainPath.Count >= settings.minMainPathCount && mainPath.Count <= settings.maxMainPathCount;
    }

    private bool BuildSubPath(List<IntVector2> path, out IntVector2 branch)
    {
        branch = default;
        if (mainPath.Count < 3)
            return false;

        branch = mainPath[Rng.Range(1, mainPath.Count - 1)];
        path.Add(branch);
        var length = Rng.Range(settings.minSubPathCount, settings.maxSubPathCount + 1);
        while (path.Count < length)
        {
            if (!PickRandomEdgeOnCurrentPos(path))
                return false;
        }

        return true;
    }

    /// <summary>A loop may step back onto its start; no other cell is visited twice.</summary>
    private bool PickMainRandomEdgeOnCurrentPos() =>
        Extend(mainPath, cell => !mainPath.Contains(cell) || (settings.enableMainCirclePath && cell == mainStartRoomPos));

    private bool PickRandomEdgeOnCurrentPos(List<IntVector2> path) =>
        Extend(path, cell => !mainPath.Contains(cell) && !subPath0.Contains(cell) && !subPath1.Contains(cell));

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
        worldGrid = [.. Enumerable.Range(0, Size.x * Size.y).Select(_ => new Room())];
        CalcRoomTypesForPath(mainPath);
        CalcRoomTypesForPath(subPath0);
        CalcRoomTypesForPath(subPath1);
    }

    private void CalcRoomTypesForPath(List<IntVector2> path)
    {
        foreach (var (from, to) in path.Zip(path.Skip(1)))
        {
            RoomAt(from).isOnPath = RoomAt(to).isOnPath = true;
            RoomAt(from).roomType |= CalcSide(from, to);
            RoomAt(to).roomType |= CalcSide(to, from);
        }
    }

    /// <summary>The fixed rooms kept in their order, so that each door combination's pool draws as the whole list did.</summary>
    private void CalcFixedRoomTypes()
    {
        fixedRoomCountMap = fixedRooms.CountBy(room => room.roomType).ToDictionary();
        roomType2FixedRooms = fixedRooms.GroupBy(room => room.roomType).ToDictionary(group => group.Key, group => group.ToList());
    }

    /// <summary>Lists cells rather than the entries of paths, which list a branch and a loop's start twice.</summary>
    private void BuildRoomType2Rooms() => roomType2Rooms = worldGrid.Index()
        .Where(cell => cell.Item.isOnPath)
        .GroupBy(cell => cell.Item.roomType, cell => CellOf(cell.Index))
        .ToDictionary(group => group.Key, group => group.ToList());

    private bool ValidateFixedRooms()
    {
        BuildRoomType2Rooms();
        return fixedRoomCountMap.All(needed => roomType2Rooms.GetValueOrDefault(needed.Key, []).Count >= needed.Value);
    }

    private void AssignRoomTemplates()
    {
        foreach (var (index, room) in worldGrid.Index().Where(cell => cell.Item.isOnPath))
            AssignRoomTemplate(CellOf(index), room);
    }

    /// <summary>A fixed room with the cell's doors goes first; otherwise the drawn set's room with those doors.</summary>
    private void AssignRoomTemplate(IntVector2 cell, Room room)
    {
        room.template = settings.roomSets[Rng.Range(0, settings.roomSets.Length)].GetRoom(room.roomType);
        if (roomType2FixedRooms.GetValueOrDefault(room.roomType) is not { Count: > 0 } pool)
            return;

        var chosen = pool[Rng.Range(0, pool.Count)];
        pool.Remove(chosen);
        room.template = chosen.roomTemplate;
        if (chosen.gameRoomType == GameRoomTypes.Player)
            playerRoomLocation = cell;
        else if (chosen.gameRoomType == GameRoomTypes.Boss)
            bossRoomLocation = cell;
    }

    private bool ValidateBossPlayerDistance()
    {
        if (bossRoomLocation is not { } boss || playerRoomLocation is not { } player)
            return true;

        int? distance = (mainPath.Contains(boss), mainPath.Contains(player)) switch
        {
            (true, true) => GetDistance(mainPath, boss, player, settings.enableMainCirclePath),
            (true, false) => ThroughBranch(boss, player),
            (false, true) => ThroughBranch(player, boss),
            _ => null,
        };
        return distance >= settings.minBossPlayerDistance;
    }

    /// <summary>The steps along the main path to the side path's branch, then along the side path.</summary>
    private int ThroughBranch(IntVector2 onMain, IntVector2 onSide)
    {
        var (side, branch) = subPath0.Contains(onSide) ? (subPath0, subStartRoomPos0) : (subPath1, subStartRoomPos1);
        return GetDistance(mainPath, onMain, branch, settings.enableMainCirclePath) + GetDistance(side, onSide, branch, false);
    }

    private static int GetDistance(List<IntVector2> path, IntVector2 a, IntVector2 b, bool circular)
    {
        var along = Math.Abs(path.IndexOf(a) - path.IndexOf(b));

        // A loop lists its start at both ends, so the way round is one step shorter than its list.
        return circular ? Math.Min(along, path.Count - 1 - along) : along;
    }
}
