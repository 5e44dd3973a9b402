/*
 * Turns a layer's grid of walls into an id and a type for each cell; the id later picks the
 * template that is built there. GenerateTileMap has to run first, because GenerateAutoId writes
 * into the Tile objects that it makes. Optimize then reads those ids, closes cells in the grid and
 * has the ids worked out again. All state lives in the TileMap that is passed in.
 */
using static Vyr.TileAutoId;

namespace Vyr;

/// <summary>The auto-tiler: gives each cell of a layer an id and a type from the walls around it.</summary>
public static class TessorAutoGen
{
    private const TileAutoId Sides = Top | Left | Right | Bottom;

    public static void GenerateTileMap(TileMap world)
    {
        foreach (var (x, y) in world.blockageMap.Cells())
            world.tileMap[x, y] = new Tile();
    }

    /// <summary>Whether a cell is blocked. What lies outside the map is not.</summary>
    public static bool HasCellSet(int col, int row, int maxCol, int maxRow, bool[,] blockageMap, bool inverted) =>
        (uint)col < maxCol && (uint)row < maxRow && blockageMap[col, row] ^ inverted;

    /// <summary>
    /// The exclusive or turns both conventions into "blocked": true is a wall when inverted is
    /// false, and floor when it is true.
    /// </summary>
    public static void GenerateAutoId(TileMap world, bool inverted)
    {
        foreach (var (x, y) in world.blockageMap.Cells())
        {
            var tile = world.tileMap[x, y];
            (tile.autoTileId, tile.tileType) = world.blockageMap[x, y] ^ inverted
                ? (TileAutoId.Blockage, TileTypes.Blockage)
                : Classify(BlockedNeighbours(world.blockageMap, x, y, inverted), tile.tileType);
        }
    }

    /// <summary>
    /// Walls up narrow passages and dead ends. On an inverted map true means floor, so there it changes nothing.
    /// </summary>
    public static void Optimize(TileMap world, bool inverted)
    {
        // The ids were worked out before this loop, so a wall added here does not influence the
        // cells visited after it.
        foreach (var (x, y) in world.blockageMap.Cells())
            world.blockageMap[x, y] |= world.tileMap[x, y].autoTileId.NeedOptimize();
        // New walls change what their neighbours see, so the ids are stale until this second pass.
        // Cells that become narrow only now stay open.
        GenerateAutoId(world, inverted);
    }

    private static TileAutoId BlockedNeighbours(bool[,] map, int x, int y, bool inverted)
    {
        return At(0, 1, Top) | At(0, -1, Bottom) | At(-1, 0, Left) | At(1, 0, Right)
            | At(-1, 1, TopLeft) | At(1, 1, TopRight) | At(-1, -1, BottomLeft) | At(1, -1, BottomRight);

        TileAutoId At(int dx, int dy, TileAutoId flag) =>
            HasCellSet(x + dx, y + dy, map.Width, map.Height, map, inverted) ? flag : 0;
    }

    /// <summary>
    /// Folds the eight neighbour flags into an id. Beside one blocked side, a blocked far diagonal
    /// counts as a side: Top with BottomRight gives 1 + 4 = 5, the id of TopAndRight, though the
    /// type stays Edge. Corners keep only the diagonal facing them: TopAndLeft with BottomRight
    /// gives 3 + 128 = 131, which Optimize closes. With three or four blocked sides, the cell keeps
    /// the type it had.
    /// </summary>
    private static (TileAutoId, TileTypes) Classify(TileAutoId blocked, TileTypes earlierType)
    {
        var sides = blocked & Sides;
        return sides switch
        {
            Passage => (blocked, blocked == Passage ? TileTypes.Passage : TileTypes.Icorner),
            Top => (sides | If(BottomRight, Right) | If(BottomLeft, Left), TileTypes.Edge),
            Left => (sides | If(TopRight, Top) | If(BottomRight, Bottom), TileTypes.Edge),
            Right => (sides | If(TopLeft, Top) | If(BottomLeft, Bottom), TileTypes.Edge),
            Bottom => (sides | If(TopRight, Right) | If(TopLeft, Left), TileTypes.Edge),
            TopAndLeft => (sides | (blocked & BottomRight), TileTypes.Corner),
            TopAndRight => (sides | (blocked & BottomLeft), TileTypes.Corner),
            BottomAndLeft => (sides | (blocked & TopRight), TileTypes.Corner),
            BottomAndRight => (sides | (blocked & TopLeft), TileTypes.Corner),
            NarrowHorizontal or NarrowVertical => (sides, TileTypes.Corner),
            _ => (sides, earlierType),
        };

        TileAutoId If(TileAutoId diagonal, TileAutoId added) => (blocked & diagonal) != 0 ? added : 0;
    }
}
