/*
 * Draws baked sheets as one picture for viewing. `StripsOf` reads a recipe's sheet and atlas and
 * makes a strip of cells for each named frame and each clip; `Draw` sets the strips in rows, like
 * words in a text, and enlarges the page at the end. Until then all positions are in unenlarged
 * pixels.
 */
namespace Vyr.Tools.Baking;

/// <summary>Lays the frames of baked sheets out side by side on a ground colour, with their shadows.</summary>
public sealed class ContactSheet
{
    private const int Gap = 3, MostPixels = 100_000_000;

    public static readonly Pixel Grass = new(86, 132, 84);
    private static readonly Pixel NodeMark = new(255, 0, 255);

    public int Zoom { get; init; } = 3;

    /// <summary>In pixels of the finished picture, which grows if a frame needs more.</summary>
    public int Width { get; init; } = 1500;
    public Pixel Ground { get; init; } = Grass;
    public bool MarksNodes { get; init; }

    /// <summary>Only names that start with one of these are shown; all when it is empty.</summary>
    public string[] Names { get; init; } = [];

    public Texture Draw(IEnumerable<string> recipes)
    {
        var strips = recipes.SelectMany(StripsOf).ToList();
        // At least as wide as the widest cell with its gaps. The default of 1500 at zoom 3 gives
        // 500. The appended value also keeps `Max` from failing when there are no strips.
        var width = strips.SelectMany(strip => strip).Select(cell => cell.Width + 2 * Gap).Append(Width / Zoom).Max();
        var places = new List<(Texture Cell, int X, int Y)>();
        int x = Gap, y = Gap, bottom = Gap;
        foreach (var strip in strips)
        {
            foreach (var (index, cell) in strip.Index())
            {
                // The first cell asks for room for its whole strip, so a strip that fits in a row
                // is not split; a longer one wraps cell by cell. At width 500 and x 400, three
                // cells of 40 need 129 and move to a new row.
                var needed = index == 0 ? strip.Sum(each => each.Width + Gap) : cell.Width + Gap;
                if (x > Gap && x + needed > width)
                    (x, y) = (Gap, bottom);
                places.Add((cell, x, y));
                (x, bottom) = (x + cell.Width + Gap, Math.Max(bottom, y + cell.Height + Gap));
            }
        }

        // Checked before the page is allocated, and in `long` because the product can exceed an
        // `int`.
        if ((long)width * bottom * Zoom * Zoom > MostPixels)
            throw new ContentException("That is too much for one picture. Ask for fewer recipes or clips.");

        var page = new Texture(width, bottom);
        page.Fill(Ground);
        foreach (var place in places)
            page.Draw(place.Cell, place.X, place.Y);
        return page.Enlarged(Zoom);
    }

    /// <summary>
    /// The shadow comes first, so that the frame is drawn over it.
    /// </summary>
    private static SheetRegion[] RegionsOf(SheetFrame frame) =>
        frame.Shadow is { } shadow ? [shadow, frame.Region] : [frame.Region];

    private IEnumerable<List<Texture>> StripsOf(string recipe)
    {
        var sheet = SheetFile.Load(Bakery.FileOf(recipe, ".json"));
        var atlas = Texture.LoadPng(Bakery.FileOf(recipe, ".png"));
        var stills = sheet.Frames.Where(frame => frame.Name is not null).Select(frame => (frame.Name!, Frames: new[] { frame }));
        var clips = sheet.Clips.Select(clip => (clip.Name, Frames: Array.ConvertAll(clip.Frames, index => sheet.Frames[index])));
        return stills.Concat(clips)
            .Where(clip => Names.Length == 0 || Names.Any(name => clip.Item1.StartsWith(name, StringComparison.Ordinal)))
            .Select(clip => Strip(clip.Frames, atlas));
    }

    /// <summary>Cells of one height whose pivots lie on one line.</summary>
    private List<Texture> Strip(SheetFrame[] frames, Texture atlas)
    {
        // Shadows count too, so they fit in the cell.
        var regions = frames.SelectMany(RegionsOf).ToList();
        float above = regions.Max(region => region.PivotY), below = regions.Max(region => region.H - region.PivotY);
        return [.. frames.Select(frame => Cell(frame, atlas, above, below))];
    }

    private Texture Cell(SheetFrame frame, Texture atlas, float above, float below)
    {
        var regions = RegionsOf(frame);
        // The pivot ends up at (left, above), with room for the largest reach on each side.
        float left = regions.Max(region => region.PivotX), right = regions.Max(region => region.W - region.PivotX);
        var cell = new Texture((int)(left + right), (int)(above + below));
        foreach (var (x, y, width, height, pivotX, pivotY) in regions)
            new Picture(atlas, new Vector2(x + pivotX, y + pivotY)).Cropped(x, y, width, height).DrawOn(cell, new(left, above));
        // Nodes count upwards from the pivot but rows count downwards, hence the minus for Y.
        foreach (var node in MarksNodes ? frame.Nodes ?? [] : [])
            cell.Blend((int)(left + node.X), (int)(above - node.Y), NodeMark);
        return cell;
    }
}
