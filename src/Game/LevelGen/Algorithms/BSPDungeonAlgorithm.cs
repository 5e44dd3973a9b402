/*
 * Cuts the whole map recursively into leaves, draws a room in each leaf that is kept, and lays
 * corridor bars between the centres of sibling leaves and of successive parents. Generate repeats
 * that build until the floor covers every masked cell, then closes the border and picks start and
 * end from the rooms left open. The tree, parentTree and rooms fields hold the current attempt
 * only, so hallways must be built after the tree and rooms read after the accepted attempt. Every
 * step draws from Rng, so reordering steps changes the maps a seed gives.
 */
namespace Vyr;

/// <summary>Cuts the map into leaves, puts a room in each and joins them with corridors. True is floor.</summary>
public sealed class BSPDungeonAlgorithm : IAlgorithms
{
    /// <summary>
    /// Each attempt is a full rebuild, so this bounds the time spent on a mask that no layout
    /// covers.
    /// </summary>
    private const int MaxAttempts = 1000;
    private const int Border = 2;
    private const float SmallestRoomShare = 0.7f;

    /// <summary>Whether the next cut goes across the width. It carries over from one level to the next.</summary>
    private static bool splitH;

    /// <summary>The leaves that get rooms.</summary>
    private readonly List<Leaf> tree = [];

    /// <summary>The parent of each leaf without children, so most appear twice.</summary>
    private readonly List<Leaf> parentTree = [];

    private BSPDungeonAlgorithmConfig settings = null!;
    private int mapWidth;
    private int mapHeight;
    private List<Room> rooms = [];

    public bool[,] Generate(TessorConfiguration config, out TileLocation startPosition, out TileLocation endPosition)
    {
        settings = config.bspDungeonAlgorithm;
        if (settings is not { minBSPLeafWidth: > 2, minBSPLeafHeight: > 2, minSplitRatio: > 0, maxSplitRatio: < 1 })
            throw new LevelGenerationException("Leaves must be larger than two cells, and be cut between their ends.");

        // Must run first, as it leaves in the rooms field the rooms that belong to this map.
        var map = GenerateOverMask(config);
        WallInBorder(map);

        // Closing the border can wall up the centre of a room at the edge, so only rooms whose
        // centre is still floor may hold the start or the end.
        var openRooms = rooms.FindAll(room => map[room.Centre.x, room.Centre.y]);
        if (openRooms.Count == 0)
            throw new LevelGenerationException("The map has no space for a room.");

        // The smallest room by area is the start, the earliest one winning a tie. With a single
        // open room there is no other centre to choose, and the end becomes (0, 0).
        startPosition = openRooms.MinBy(room => room.width * room.height).Centre;
        endPosition = Farthest.From(startPosition, openRooms.Select(room => room.Centre));
        return map;
    }

    /// <summary>
    /// Makes the next map's cuts independent of the maps generated before it.
    /// </summary>
    internal static void ResetStatics() => splitH = false;

    private static void WallInBorder(bool[,] map)
    {
        // The &= can close cells but never opens one. On a map 50 wide, columns 2 to 47 keep their
        // value.
        foreach (var (x, y) in map.Cells())
            map[x, y] &= x >= Border && x < map.Width - Border && y >= Border && y < map.Height - Border;
    }

    private bool[,] GenerateOverMask(TessorConfiguration config)
    {
        for (var attempt = 1; attempt <= MaxAttempts; attempt++)
        {
            var map = InternalGenerate(config.global.width, config.global.height);
            // GetInvertedMask gives true for a cell that has to be floor, and one such cell left
            // as wall rejects the attempt.
            if (map.Cells().Any(cell => !map[cell.x, cell.y] && config.maskMap.GetInvertedMask(cell.x, cell.y)))
                continue;

            Log.Info($"Retry:{attempt}");
            return map;
        }

        throw new LevelGenerationException("No dungeon leaves all the masked cells open.");
    }

    private bool[,] InternalGenerate(int width, int height)
    {
        (mapWidth, mapHeight) = (width, height);
        // Only ever clears the flag: a map taller than wide starts with a cut across its height,
        // while a wide or square one keeps the carried value.
        splitH &= mapWidth >= mapHeight;
        GenerateBSPTree();
        var map = new bool[mapWidth, mapHeight];
        // Rooms and hallways only set cells to true, so overlaps between them do no harm.
        foreach (var area in rooms.Concat(BuildHallways()))
            map.Fill(area.x, area.y, area.width, area.height, true);
        return map;
    }

    private void GenerateBSPTree()
    {
        tree.Clear();
        parentTree.Clear();
        Grow(new Room(0, 0, mapWidth, mapHeight), parent: null, isSplittable: true);
        rooms = BuildRooms();
    }

    private Leaf Grow(Room area, Leaf? parent, bool isSplittable)
    {
        var leaf = new Leaf(area, parent);
        // A leaf that may not be split, or that Split refuses, has no children, so its parent is
        // recorded for the hallways. The root has no parent, and an uncut map therefore gets no
        // hallways.
        if (!(isSplittable && Split(leaf)) && parent is not null)
            parentTree.Add(parent);
        return leaf;
    }

    private bool Split(Leaf leaf)
    {
        // Both sides must reach their minimum for a regular cut. Otherwise CorrectRatio decides
        // between a room and one last halving.
        var (_, _, width, height) = leaf.Area;
        var isLarge = width >= settings.minBSPLeafWidth && height >= settings.minBSPLeafHeight;
        var acrossWidth = splitH || (settings.approachToSquare && width > height);

        // A cut across the width draws its ratio even when the leaf is too small for it.
        var ratio = acrossWidth || isLarge ? Rng.Range(settings.minSplitRatio, settings.maxSplitRatio) : 0;
        if (!isLarge)
            return CorrectRatio(leaf);

        // Successive regular cuts alternate direction unless approachToSquare overrides it. The
        // flag must change before Cut, because the children are grown inside that call and read
        // it.
        splitH = !acrossWidth;
        Cut(leaf, acrossWidth, ratio, isSplittable: true);
        return true;
    }

    private bool CorrectRatio(Leaf leaf)
    {
        var (_, _, width, height) = leaf.Area;
        // A 20 by 5 leaf has the ratio 0.25, below the default 0.3, so it is cut across its width
        // near the middle. The second test catches leaves that are too narrow in the same way.
        var isFlat = (float)height / width < settings.minBSPRatio;
        if (!isFlat && (float)width / height >= settings.minBSPRatio)
        {
            tree.Add(leaf);
            return false;
        }

        // These halves never reach Split, so they enter neither tree nor the room list, yet their
        // parent is still recorded and a hallway joins their centres.
        Cut(leaf, isFlat, Rng.Range(0.45f, 0.55f), isSplittable: false);
        return true;
    }

    private void Cut(Leaf leaf, bool acrossWidth, float ratio, bool isSplittable)
    {
        var area = leaf.Area;
        // Truncated, but at least 1 so that the near part is never empty. A ratio of 0.4 on a
        // width of 20 gives 8: the second child takes the first 8 columns and the first child the
        // other 12.
        var cut = Math.Max(1, (int)(ratio * (acrossWidth ? area.width : area.height)));
        var (first, second) = acrossWidth
            ? (area with { x = area.x + cut, width = area.width - cut }, area with { width = cut })
            : (area with { y = area.y + cut, height = area.height - cut }, area with { height = cut });
        // The far part is grown completely before the near one, which fixes the order of the
        // random draws and of both lists.
        leaf.firstChild = Grow(first, leaf, isSplittable);
        leaf.secondChild = Grow(second, leaf, isSplittable);
    }

    private List<Room> BuildRooms() => tree.ConvertAll(leaf =>
    {
        var area = leaf.Area;
        // A leaf 10 wide draws between 7 and 9 and truncates the result. Rooms under two cells a
        // side are dropped only after all draws are made, and hallways still lead to their leaves.
        var width = (int)Rng.Range(SmallestRoomShare * area.width, area.width - 1);
        var height = (int)Rng.Range(SmallestRoomShare * area.height, area.height - 1);
        var x = Rng.Range(area.x + 1, area.x + area.width - width - 1);
        var y = Rng.Range(area.y + 1, area.y + area.height - height - 1);
        return new Room(x, y, width, height);
    }).FindAll(room => room is { width: >= 2, height: >= 2 });

    private List<Room> BuildHallways()
    {
        var hallways = new List<Room>();
        // Only Cut passes a parent to Grow, and it has set both children by now. A parent listed
        // twice just lays the same bars again.
        foreach (var parent in parentTree)
            AddBars(hallways, parent.firstChild!.Area.Centre, parent.secondChild!.Area.Centre);

        // Links parents that are neighbours in the list. Two entries for the same parent give bars
        // without length but still use up a draw.
        for (var i = 1; i < parentTree.Count; i++)
        {
            // This draw would only order the two bars, but later draws depend on its being made.
            _ = Rng.Value;
            AddBars(hallways, parentTree[i].Area.Centre, parentTree[i - 1].Area.Centre);
        }

        return hallways;
    }

    /// <summary>Both bars start at the lower left of the two cells. Between siblings one of them has no length.</summary>
    private void AddBars(List<Room> hallways, TileLocation a, TileLocation b)
    {
        var (x, y) = (Math.Min(a.x, b.x), Math.Min(a.y, b.y));
        hallways.Add(new Room(x, y, settings.corridorWidth, Math.Abs(a.y - b.y)));
        hallways.Add(new Room(x, y, Math.Abs(a.x - b.x), settings.corridorWidth));
    }

    /// <summary>
    /// Serves for leaf areas, rooms and corridor bars alike. The centre rounds down: x 10 with
    /// width 5 gives 12.
    /// </summary>
    private readonly record struct Room(int x, int y, int width, int height)
    {
        public TileLocation Centre => new(x + width / 2, y + height / 2);
    }

    /// <summary>A part of the map, cut in two unless it gets a room.</summary>
    private sealed class Leaf(Room area, Leaf? parent)
    {
        public readonly int x = area.x;
        public readonly int y = area.y;
        public readonly int width = area.width;
        public readonly int height = area.height;
        public readonly Leaf? parentLeaf = parent;
        public Leaf? firstChild;
        public Leaf? secondChild;

        public Room Area => new(x, y, width, height);
    }
}
