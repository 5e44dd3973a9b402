/*
 * Turns one parsed statement into a shape that can be blended over one pixel at a time. The
 * constructor takes the words in a fixed order and settles on a function that gives the signed
 * distance to the shape's edge. Over then turns that distance into coverage for each point and
 * mixes the colour at that height into what earlier shapes left, so the order of the calls decides
 * what lies on top.
 */
namespace Vyr.Tools.Baking;

/// <summary>One statement of a skin piece: a shape, with y pointing down, in a colour or a gradient from top to bottom.</summary>
internal sealed class SkinShape
{
    private readonly Func<Vector2, float> distanceTo;
    private readonly Color[] colours;
    private readonly Vector2 extent;
    private readonly float rounding;
    private readonly float stroke;
    private readonly float blur;
    private readonly int copies;
    private readonly bool erases;

    public SkinShape(Words words, Vector2 extent, Func<string, string> resolveColour)
    {
        this.extent = extent;
        string kind = words.Next("a shape");
        string paint = resolveColour(words.Next("a colour"));
        erases = paint == "erase";
        colours = erases ? [Color.White] : [.. paint.Split('>').Select(stop => ParseColour(words, stop))];
        // These options leave the list before any points are read, because points must be the next
        // unread words. BoxCorners also needs the rounding already set.
        rounding = words.Number("r", 0);
        stroke = words.Number("stroke", 0);
        blur = words.Number("blur", 0);
        copies = (int)words.Number("around", 1);
        distanceTo = kind switch
        {
            "box" => Outline(BoxCorners(words)),
            "poly" => Outline(Points(words)),
            "line" => Path(Points(words)),
            _ => throw words.Line.Error($"'{kind}' is not box, poly or line."),
        };
        // Comes last because the shape's own points, inset and cut are read just above; anything
        // still unread is an error.
        words.Finish();
    }

    /// <summary>Paints the shape over a premultiplied colour.</summary>
    public Vector4 Over(Vector4 under, Vector2 point, float pixel)
    {
        // Turns the point instead of the shape and keeps the nearest copy: around=4 tests it at 0,
        // 90, 180 and 270 degrees about the centre.
        float distance =
            Enumerable.Range(0, copies).Min(i => distanceTo(extent / 2 + (point - extent / 2).Rotated(360f * i / copies)));
        distance -= rounding;
        // Keeps only a band inside the edge: with stroke=2, distances 0 and -2 both become 0, and
        // -1 stays the deepest at -1.
        if (stroke > 0)
            distance = MathF.Abs(distance + stroke / 2) - stroke / 2;

        // Half covered on the edge itself; with a pixel of 0.5 and no blur, cover runs from 1 at
        // -0.25 to 0 at 0.25.
        float cover = Maths.Clamp01(0.5f - distance / MathF.Max(pixel, blur * 2));
        var colour = ColourAt(point.Y / extent.Y);
        float alpha = colour.A * (blur > 0 ? cover * cover * (3 - 2 * cover) : cover);
        return under * (1 - alpha) + (erases ? Vector4.Zero : new Vector4(colour.R, colour.G, colour.B, 1) * alpha);
    }

    private static Color ParseColour(Words words, string text) =>
        Color.TryParse(text, out var colour) ? colour : throw words.Line.Error($"'{text}' is not a colour.");

    /// <summary>
    /// Asks for at least one point, so a statement without any fails with a message instead of
    /// giving an empty shape.
    /// </summary>
    private static Vector2[] Points(Words words) =>
        [.. Enumerable.Range(0, Math.Max(1, words.NumbersAhead)).Select(_ => new Vector2(words.NextNumbers("a point", 2, 2)))];

    private static Func<Vector2, float> Outline(Vector2[] corners) => point => Polygon.Distance(corners, point);

    /// <summary>
    /// The first segment runs from the first point to itself, so a single point draws a dot. The
    /// rounding gives the line half its width.
    /// </summary>
    private static Func<Vector2, float> Path(Vector2[] points) => point =>
        points.Select((end, i) => Polygon.DistanceToSegment(points[Math.Max(0, i - 1)], end, point)).Min();

    /// <summary>The piece's rectangle, moved in by <c>inset</c>, with its corners cut off by <c>cut</c>.</summary>
    private Vector2[] BoxCorners(Words words)
    {
        // Sides are left, top, right, bottom and repeat the list: inset=2,4 gives 2, 4, 2, 4.
        // Rounding is added because Over grows the shape by that much again.
        var inset = words.Numbers("inset", 1, 4) ?? [0];
        float Side(int i) => inset[i % inset.Length] + rounding;
        float left = Side(0), top = Side(1), right = extent.X - Side(2), bottom = extent.Y - Side(3);
        float cut = words.Number("cut", 0);
        return
        [
            new(left + cut, top), new(right - cut, top), new(right, top + cut), new(right, bottom - cut),
            new(right - cut, bottom), new(left + cut, bottom), new(left, bottom - cut), new(left, top + cut),
        ];
    }

    private Color ColourAt(float height)
    {
        // With three colours a height of 0.75 gives 1.5, halfway between the second and the third.
        float place = height * (colours.Length - 1);
        return Color.Lerp(colours[(int)place], colours[Math.Min((int)place + 1, colours.Length - 1)], place % 1);
    }
}
