/*
 * Builds the solids of one statement in stages: the verb's words give shapes in place, then
 * options turn, scale and copy them. Read calls ReadPiece for a part of another model or ReadShape
 * for a new shape, and both return a centre that later turns and scattering go around. Each stage
 * replaces the list, so the order of stages decides what gets repeated. The readers share one
 * Words object, so they must take positions, sizes and radii in the order of the statement.
 */
namespace Vyr.Tools.Baking;

/// <summary>Turns a statement such as <c>box steel 0,4,10 8,20,6 r=2 mirror</c> into solids.</summary>
internal sealed class SolidReader(Words words, int seed)
{
    private const float LeastRadius = 0.05f;

    /// <summary>The solids of the statement, with the copies that its options ask for.</summary>
    public List<Solid> Read(string verb, Vector3 pivot)
    {
        // Changes the seed that rocks, lumps and scattering draw on, so it has to come before the
        // shape is read. A seed of 2 adds 62.
        seed += (int)words.Number("seed", 0) * 31;
        var (solids, centre) = verb == "use" ? ReadPiece() : ReadShape(verb);
        var turn = Space.Turn(words.Number("roll", 0), words.Number("pitch", 0), words.Number("yaw", 0));
        var scale = Matrix4x4.CreateScale(Positive(words.ParseVector(words.Option("scale") ?? "1")));
        // The scale acts along the model's axes before the turn does. For a chain the centre is
        // the middle of its first link, not of the whole.
        solids = Copies(solids, [Space.About(centre, scale * turn)]);

        if (words.Numbers("scatter", 3, 4) is { } scatter)
            solids = Copies(solids, Enumerable.Range(0, (int)scatter[0]).Select(i => Scattered(i, scatter, centre)));
        // Loops until no row is left, so rows multiply: counts of 3 and 2 turn one solid into 6.
        // Copy 0 stays in place.
        while (words.Numbers("row", 4, 4) is { } row)
            solids = Copies(solids, Enumerable.Range(0, (int)row[0]).Select(i => Space.Move(new Vector3(row.AsSpan(1)) * i)));
        // Without a second number the copies share the full circle, so 6 of them stand 60 degrees
        // apart.
        if (words.Numbers("around", 1, 2) is { } around)
            solids = Copies(solids, Around((int)around[0], around is [_, var step] ? step : 360 / around[0], pivot));
        // Comes last, so that it doubles whatever the other options made, across the plane x = 0.
        return words.Flag("mirror") ? Copies(solids, [Matrix4x4.Identity, Space.Mirror]) : solids;
    }

    private static List<Solid> Copies(List<Solid> solids, IEnumerable<Matrix4x4> places) =>
        [.. places.SelectMany(place => solids.Select(solid => solid.Moved(place)))];

    private static IEnumerable<Matrix4x4> Around(int count, float step, Vector3 pivot) =>
        Enumerable.Range(0, count).Select(i => Space.About(pivot, Space.Yaw(i * step)));

    /// <summary>Spreads copies evenly but without a pattern. With a variation they differ in size and heading.</summary>
    private Matrix4x4 Scattered(int index, float[] scatter, Vector3 centre)
    {
        const float GoldenRatio = 0.618f;
        var (count, area, variation) = ((int)scatter[0], new Vector2(scatter[1], scatter[2]), scatter.ElementAtOrDefault(3));
        // Each copy gets its own strip of the width and a random place in it. With 4 copies, index
        // 1 and a hash of 0.5 give 0.375, which in an area 40 wide lands at -5.
        var across = (index + Noise.Hash(seed, index, 1)) / count;
        // Stepping by the golden ratio and keeping the fraction sends neighbouring strips to
        // distant depths. The seed shifts them all alike, and the last term adds jitter.
        var along = (index * GoldenRatio + Noise.Hash(seed) + Noise.Hash(seed, index, 2) * 0.2f) % 1;
        var size = Matrix4x4.CreateScale(1 + variation * Noise.Signed(seed, index, 3));
        // Any variation above zero frees the heading fully, while the size stays within that
        // share: 0.3 gives 0.7 to 1.3.
        var heading = Space.Yaw(variation > 0 ? Noise.Hash(seed, index, 4) * 360 : 0);
        return Space.About(centre, size * heading) * Space.Move(new Vector3(new Vector2(across - 0.5f, along - 0.5f) * area, 0));
    }

    /// <summary>
    /// Moves the piece from its own origin to the position, which then serves as the centre for
    /// later turns.
    /// </summary>
    private (List<Solid>, Vector3 Centre) ReadPiece()
    {
        var address = words.Next("the path of a model").Split(':');
        var at = words.NumbersAhead > 0 ? words.NextVector("a position") : Vector3.Zero;
        var colours = new Dictionary<string, string>();
        while (words.Take(word => word.Contains('>'))?.Split('>') is [var from, var to])
            colours[from] = to;

        var model = Resources.TryLoad<Model>(address[0]) ?? throw words.Line.Error($"There is no model '{address[0]}'.");
        var piece = model.Piece(address.ElementAtOrDefault(1), words.Option("pose"), colours, words.Line);
        return (Copies(piece, [Space.Move(at)]), at);
    }

    private (List<Solid>, Vector3 Centre) ReadShape(string verb)
    {
        var paint = Paint.Parse(words.Next("a colour"));
        var shapes = verb switch
        {
            "rod" or "tube" => Chain(verb == "rod"),
            "box" => At(Box),
            "ball" => At(() => new BallShape(Positive(words.NextVector("radii")))),
            "rock" => At(() => new RockShape(Positive(words.NextVector("radii")), seed)),
            "drum" => At(Drum),
            "ring" => At(Ring),
            "slab" => At(Slab),
            _ => throw words.Line.Error($"There is no shape '{verb}'."),
        };
        var lumps = words.Numbers("lumps", 1, 2);
        float grain = words.Number("grain", 0), bumps = words.Number("bumps", 0);
        return ([.. shapes.Select(ToSolid)], shapes[0].Place.Translation);

        Solid ToSolid((Shape Shape, Matrix4x4 Place) placed)
        {
            // A single number is the depth, and the width becomes three times that: 2 makes lumps
            // 6 wide.
            var shape = lumps switch
            {
                [var depth] => new LumpyShape(placed.Shape, depth, depth * 3, seed),
                [var depth, var width] => new LumpyShape(placed.Shape, depth, width, seed),
                _ => placed.Shape,
            };
            return new Solid(shape, placed.Place, paint, words.Line) { Grain = grain, Bumps = bumps };
        }
    }

    /// <summary>A shape at a position, lying flat unless it is stood up to face the side or the front.</summary>
    private List<(Shape Shape, Matrix4x4 Place)> At(Func<Shape> read)
    {
        var at = Space.Move(words.NextVector("a position"));
        var shape = read();
        // With side the shape's z points to the right, with front it points ahead. Side wins when
        // both are given.
        var facing = words.Flag("side") ? Space.Axes(Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX)
            : words.Flag("front") ? Space.Axes(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY)
            : Matrix4x4.Identity;
        return [(shape, facing * at)];
    }

    private BoxShape Box()
    {
        var half = Positive(words.NextVector("a size")) / 2;
        var top = words.Numbers("top", 1, 2) ?? [1];
        // Caps the rounding at the smallest half, so a size of 8,20,6 allows at most 3.
        var round = Math.Min(words.Number("r", 0), Math.Min(half.X, Math.Min(half.Y, half.Z)));
        return new BoxShape(half, new Vector2(top[0], top[^1]), round);
    }

    private TubeShape Drum()
    {
        var size = words.NextNumbers("a radius and a height", 2, 2);
        var (radius, height) = (size[0], size[1]);
        // Called for its error alone; the radius is repeated to fill a vector.
        Positive(new Vector3(radius, radius, height));
        var top = radius * words.Number("top", 1);
        return new TubeShape(height, radius, top, (int)words.Number("sides", 0), words.Number("r", 0));
    }

    private RingShape Ring()
    {
        var size = words.NextNumbers("a radius and a thickness", 2, 2);
        return new RingShape(size[0], size[1]);
    }

    private SlabShape Slab()
    {
        var thickness = words.Parse(words.Next("a thickness"));
        var corners = new List<Vector2>();
        while (words.NumbersAhead > 0 || corners.Count < 2)
            corners.Add(new Vector2(words.NextNumbers("a corner", 2, 2)));
        // Adds the mirror images in reverse so that the outline runs on around the shape: (2,0),
        // (3,5) continues with (-3,5), (-2,0).
        if (words.Flag("both"))
            corners.AddRange([.. corners.Select(corner => corner with { X = -corner.X }).Reverse()]);
        if (corners.Count < 3)
            throw words.Line.Error("A slab needs three corners.");
        return new SlabShape([.. corners], thickness, words.Number("r", 0));
    }

    private List<(Shape Shape, Matrix4x4 Place)> Chain(bool roundEnds)
    {
        var points = new List<Vector3>();
        // Stops while one group of numbers is still ahead, which is left for the radii.
        while (words.NumbersAhead > 1 || points.Count < 2)
            points.Add(words.NextVector("a point"));
        var radii = new Keys(words.NextNumbers("a radius", 1, points.Count));
        var (sides, round) = roundEnds ? (0, 0) : ((int)words.Number("sides", 0), words.Number("r", 0));
        return [.. points.Zip(points.Skip(1)).Select((ends, i) => Link(ends.First, ends.Second, Radius(i), Radius(i + 1)))];

        // Spreads the radii over the points from 0 to 1, so 3 points ask at 0, 0.5 and 1. Links
        // that meet get the same radius there.
        float Radius(int point) => Math.Max(LeastRadius, radii.At((float)point / (points.Count - 1)));

        (Shape, Matrix4x4) Link(Vector3 from, Vector3 to, float foot, float tip)
        {
            // Equal ends would leave Space.Along without a direction to normalize.
            var length = from != to ? Vector3.Distance(from, to) : throw words.Line.Error("Two points in a row are the same.");
            Shape shape = roundEnds ? new RodShape(length, foot, tip) : new TubeShape(length, foot, tip, sides, round);
            return (shape, Space.Along(to - from) * Space.Move((from + to) / 2));
        }
    }

    private Vector3 Positive(Vector3 size) =>
        Vector3.GreaterThanAll(size, Vector3.Zero) ? size : throw words.Line.Error("A size must be above zero.");
}
