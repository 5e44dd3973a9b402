namespace Vyr;

/// <summary>Which of a cell's neighbours are blocked. It chooses the cell's template in a tile set.</summary>
[Flags]
public enum TileAutoId
{
    Passage = 0,
    Top = 1,
    Left = 2,
    TopAndLeft = 3,
    Right = 4,
    TopAndRight = 5,
    NarrowHorizontal = 6,
    NarrowBottom = 7,
    Bottom = 8,
    NarrowVertical = 9,
    BottomAndLeft = 10,
    NarrowRight = 11,
    BottomAndRight = 12,
    NarrowLeft = 13,
    NarrowTop = 14,
    Blockage = 15,
    TopLeft = 16,
    RightAndTopLeft = 20,
    BottomAndTopLeft = 24,
    TopRight = 32,
    LeftAndTopRight = 34,
    BottomAndTopRight = 40,
    BottomLeft = 64,
    TopAndBottomLeft = 65,
    RightAndBottomLeft = 68,
    TopRightAndBottomLeft = 96,
    BottomRight = 128,
    TopAndBottomRight = 129,
    LeftAndBottomRight = 130,
    TopLeftAndBottomRight = 144,
}

/// <summary>The kinds of cell that the scatter tells apart. A dead end is of no kind.</summary>
[Flags]
public enum TileTypes
{
    Edge = 1,
    Corner = 2,
    Icorner = 4,
    Passage = 8,
    Blockage = 16,
    Border = Edge | Corner | Icorner,
    PassageWithBorder = Border | Passage,
    All = PassageWithBorder | Blockage,
}

public static class TileTypesExtension
{
    public static bool IsWalkable(this TileTypes tileType) => tileType != TileTypes.Blockage;
}

public static class TileAutoIdExtension
{
    /// <summary>True for passages one cell wide, dead ends, and corners that face a blocked diagonal.</summary>
    public static bool NeedOptimize(this TileAutoId autoId) =>
        (int)autoId is 6 or 7 or 9 or 11 or 13 or 14 or 28 or 42 or 69 or 131;

    public static List<TileAutoId> Decompose(this TileAutoId autoId) =>
        [.. Enumerable.Range(0, 8).Select(bit => (TileAutoId)(1 << bit)).Where(flag => autoId.HasFlag(flag))];
}

/// <summary>What the auto-tiler knows of one cell.</summary>
public sealed class Tile
{
    public TileAutoId autoTileId;
    public TileTypes tileType;
}

/// <summary>A number of columns and rows.</summary>
public readonly record struct Size(int x, int y) : IReadable<Size>
{
    public int Area => x * y;

    public static Size Read(ContentNode node, ContentReader reader) =>
        reader.Read<int[]>(node) is [var x, var y] ? new Size(x, y) : throw node.Error("Expected two whole numbers.");

    public bool Contains(Size size) => Area >= size.Area && x >= size.x && y >= size.y;

    public override string ToString() => $"({x},{y})";
}

/// <summary>A column and a row. Row 0 is at the bottom.</summary>
public readonly record struct TileLocation(int x, int y)
{
    public static float Distance(TileLocation a, TileLocation b) => new Vector2(a.x - b.x, a.y - b.y).Length();
}

public static class TessorMath
{
    public const int X_SCALE = 1;
    public const int Y_SCALE = 20;

    public static int CalcSortOrderFromLocation(float x, float y, TessorConfiguration configuration) =>
        (int)((configuration.global.height - y) * Y_SCALE + x * X_SCALE);
}
