namespace Vyr.Engine;

public enum Footing : byte
{
    /// <summary>Wall or liquid, as the theme's lakes fall.</summary>
    Blocked,
    Floor,
    Wall,
    Liquid,
}

/// <summary>
/// A level's layout as cells from the origin, with everything beyond them blocked. Both looks and colliders follow it.
/// </summary>
public sealed class GroundPlan(int columns, int rows, Vector2 cellSize, TerrainTheme theme, int seed)
{
    private readonly Footing[,] cells = new Footing[columns, rows];

    public int Columns => columns;
    public int Rows => rows;
    public Vector2 CellSize => cellSize;
    public TerrainTheme Theme => theme;
    public int Seed => seed;

    /// <summary>The share of the blocked ground that is liquid.</summary>
    public float LakeShare { get; init; } = theme.liquid?.share ?? 0;

    /// <summary>Lines of points in world units.</summary>
    public List<Vector2[]> Roads { get; } = [];

    public Footing this[int x, int y]
    {
        get => Has(x, y) ? cells[x, y] : Footing.Blocked;
        set
        {
            if (Has(x, y))
                cells[x, y] = value;
        }
    }

    public bool IsFloor(int x, int y) => this[x, y] == Footing.Floor;

    public Vector2 CentreOf(int x, int y) => new Vector2(x + 0.5f, y + 0.5f) * cellSize;

    public (int X, int Y) CellAt(Vector2 point) =>
        (Maths.FloorToInt(point.X / cellSize.X), Maths.FloorToInt(point.Y / cellSize.Y));

    /// <summary>Makes some blocked cells all wall or all liquid, as the lakes fall at their middle.</summary>
    public void Settle(IReadOnlyList<(int X, int Y)> island)
    {
        var middle = island.Aggregate(Vector2.Zero, (sum, cell) => sum + CentreOf(cell.X, cell.Y)) / island.Count;
        foreach (var (x, y) in island)
            cells[x, y] = Resolve(cells[x, y], middle);
    }

    /// <summary>Floor, wall or liquid, with the bevels counted in.</summary>
    public Footing At(Vector2 point)
    {
        var (x, y) = CellAt(point);
        if (!IsFloor(x, y))
            return Resolve(this[x, y], point);
        return BevelOf(x, y) is var (dx, dy) && Vector2.Dot((point - CentreOf(x, y)) / cellSize, new Vector2(dx, dy)) > 0
            ? Resolve(this[x + dx, y], point)
            : Footing.Floor;
    }

    /// <summary>Few large rectangles that together cover the cells of one kind.</summary>
    public IEnumerable<Rect> Boxes(Footing kind)
    {
        var left = new bool[columns, rows];
        foreach (var (x, y) in Cells())
            left[x, y] = Resolve(cells[x, y], CentreOf(x, y)) == kind;

        foreach (var (x, y) in Cells().Where(cell => left[cell.X, cell.Y]))
        {
            var width = Enumerable.Range(x, columns - x).TakeWhile(column => left[column, y]).Count();
            var span = Enumerable.Range(x, width);
            var height = Enumerable.Range(y, rows - y).TakeWhile(row => span.All(column => left[column, row])).Count();
            for (var i = 0; i < width * height; i++)
                left[x + i % width, y + i / width] = false;
            yield return new Rect(new Vector2(x, y) * cellSize, new Vector2(width, height) * cellSize);
        }
    }

    /// <summary>The triangles of one kind that fill the inner corners of the floor.</summary>
    public IEnumerable<Vector2[]> Bevels(Footing kind)
    {
        foreach (var (x, y) in Cells())
        {
            if (BevelOf(x, y) is not var (dx, dy) || Resolve(this[x + dx, y], CentreOf(x, y)) != kind)
                continue;

            var (centre, half) = (CentreOf(x, y), new Vector2(dx, dy) * cellSize / 2);
            yield return [centre + half, centre + half with { X = -half.X }, centre + half with { Y = -half.Y }];
        }
    }

    private bool Has(int x, int y) => (uint)x < columns && (uint)y < rows;

    private IEnumerable<(int X, int Y)> Cells() => Enumerable.Range(0, columns * rows).Select(i => (i % columns, i / columns));

    private Footing Resolve(Footing footing, Vector2 point)
    {
        if (theme.liquid is not { } liquid)
            return footing == Footing.Floor ? footing : Footing.Wall;
        if (footing != Footing.Blocked)
            return footing;

        // Where walls are square, so are the pools between them.
        if (!theme.bevel && CellAt(point) is var (x, y))
            point = CentreOf(x, y);
        var level = TerrainNoise.Smooth(point * DrawList.PixelsPerUnit / liquid.lakeSize, seed + 50);
        return level > TerrainNoise.LevelFor(LakeShare) * 1.3f ? Footing.Liquid : Footing.Wall;
    }

    /// <summary>Towards the corner of a floor cell whose two sides are blocked, when the opposite corner is wide open.</summary>
    private (int X, int Y)? BevelOf(int x, int y)
    {
        var dx = (IsFloor(x - 1, y) ? 1 : 0) - (IsFloor(x + 1, y) ? 1 : 0);
        var dy = (IsFloor(x, y - 1) ? 1 : 0) - (IsFloor(x, y + 1) ? 1 : 0);
        return theme.bevel && dx != 0 && dy != 0 && IsFloor(x, y) && IsFloor(x - dx, y - dy) ? (dx, dy) : null;
    }
}
