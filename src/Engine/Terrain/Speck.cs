using static Vyr.Engine.TerrainNoise;

namespace Vyr.Engine;

/// <summary>A picture of a few pixels that is strewn over a surface, such as a tuft, a flower or a pebble.</summary>
public sealed class Speck : IReadable<Speck>
{
    private const float ClumpSize = 110;

    /// <summary>
    /// Its rows from the top: a digit is one of <see cref="colors"/>, '+' lightens, '-' darkens, a dot is clear.
    /// </summary>
    [Authored] private string rows = "";

    [Authored] private Color[] colors = [];

    /// <summary>The side of the squares of which each may hold one.</summary>
    [Authored] private int spacing = 24;

    [Authored] private float chance = 0.5f;

    /// <summary>The share of the surface, in clumps, on which it is found.</summary>
    [Authored] private float cover = 1;

    /// <summary>How much '+' and '-' change the ground.</summary>
    [Authored] private float relief = 0.16f;

    private char[,] marks = new char[0, 0];

    public static Speck Read(ContentNode node, ContentReader reader)
    {
        var speck = reader.ReadFields(node, new Speck());
        var cells = TextGrid.Cells(speck.rows).ToList();
        if (cells.Count == 0 || cells.Exists(cell => Math.Max(cell.X, cell.Y) >= speck.spacing))
            throw node.Error("A speck needs rows that fit within its spacing.");
        if (cells.Exists(cell => char.IsAsciiDigit(cell.Mark) && cell.Mark - '0' >= speck.colors.Length))
            throw node.Error("A digit in the rows has no colour; the first is 0.");

        speck.marks = new char[cells.Max(cell => cell.X) + 1, cells.Max(cell => cell.Y) + 1];
        cells.ForEach(cell => speck.marks[cell.X, cell.Y] = cell.Mark);
        return speck;
    }

    internal Color Over(Color ground, Vector2 pixel, int seed) => MarkAt(pixel, seed) switch
    {
        '+' => ground.Shaded(relief),
        '-' => ground.Shaded(-relief),
        >= '0' and <= '9' and var digit => colors[digit - '0'],
        _ => ground,
    };

    private char MarkAt(Vector2 pixel, int seed)
    {
        int column = (int)MathF.Floor((pixel.X + 0.5f) / spacing), row = (int)MathF.Floor((pixel.Y + 0.5f) / spacing);
        int width = marks.GetLength(0), height = marks.GetLength(1);
        var hash = Hash(column, row, seed);
        var x = (int)pixel.X - column * spacing - (int)(Share(hash) * (spacing - width + 1));
        var y = (int)pixel.Y - row * spacing - (int)(Share(hash, 1) * (spacing - height + 1));
        if ((uint)x >= width || (uint)y >= height || Share(hash, 2) >= chance)
            return '.';
        return Smooth(new Vector2(column, row) * spacing / ClumpSize, seed) < LevelFor(cover) ? '.' : marks[x, y];
    }
}
