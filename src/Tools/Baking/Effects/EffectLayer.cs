/*
 * Draws one statement of an effect onto a canvas at a given time. The constructor parses the
 * statement once; after that the layer does not change, so frames can be painted in parallel.
 * `DrawOn` works out the life of each shape in the burst, and `Stamp` places it and tests the
 * pixels around it with `DabAt`. The dabs gather in a dictionary that keeps one winner per pixel,
 * and only then are they blended onto the canvas, followed by the rim.
 */
namespace Vyr.Tools.Baking;

/// <summary>One effect statement: a shape, or a burst of them that melt together, changing over its life.</summary>
internal sealed class EffectLayer
{
    private const int AlphaSteps = 16;
    private const float NoiseWidth = 5;

    private readonly BlotShape shape;
    private readonly Ramp ramp;
    private readonly Vector2[] corners;
    /// <summary>
    /// These change over a shape's life, from 0 to 1, while the plain numbers below hold for all of
    /// it.
    /// </summary>
    private readonly Keys x, y, radius, length, width, fly, angle, turn, heat, core, alpha, rough, erode;
    private readonly float start, end, stagger, arc, vary, squash, sweep, scale;
    private readonly float[] area;
    private readonly int count, points, seed;
    private readonly bool hasRim, cycles;

    public EffectLayer(Words words, Dictionary<string, string> colours, int index, float scale)
    {
        var verb = words.Next("a shape");
        // `Enum.TryParse` also accepts numbers, so the letter test keeps `3` from passing as a
        // shape.
        if (!char.IsLetter(verb[0]) || !Enum.TryParse(verb, ignoreCase: true, out shape))
            throw words.Line.Error($"There is no shape '{verb}'.");

        var paint = Paint.Parse(words.Next("a colour")).Recoloured(colours);
        ramp = paint.RampIn(Palette.Shared, words.Line);
        // A polygon asks for three corners even if fewer numbers are written.
        var cornerCount = shape == BlotShape.Poly ? Math.Max(3, words.NumbersAhead) : 0;
        corners = [.. Enumerable.Range(0, cornerCount).Select(_ => new Vector2(words.NextNumbers("a corner", 2, 2)))];
        (x, y, fly, angle, turn) = (Read("x", 0), Read("y", 0), Read("fly", 0), Read("angle", 0), Read("turn", 0));
        (radius, length, width) = (Read("r", 1), Read("length", 0), Read("width", 2));
        (heat, core, alpha) = (Read("tone", 2 + paint.Shade), Read("core", shape == BlotShape.Glow ? 0 : 2), Read("alpha", 1));
        (rough, erode) = (Read("rough", 0), Read("erode", 0));
        var time = words.Numbers("time", 2, 2) ?? [0, 1];
        (start, end, stagger) = (time[0], time[1], words.Number("stagger", 0));
        (arc, vary) = (words.Number("arc", 360), words.Number("vary", 0));
        (squash, sweep) = (words.Number("squash", 1), words.Number("sweep", 360));
        (count, points) = ((int)words.Number("count", 1), Math.Max(2, (int)words.Number("points", 4)));
        area = words.Numbers("area", 2, 2) ?? [0, 0];
        // The default differs by statement, so that the layers of one drawing do not share their
        // random values.
        seed = (int)words.Number("seed", index + 100);
        (hasRim, cycles) = (words.Flag("rim"), words.Flag("cycle"));
        this.scale = scale;
        // Comes after all the reads, as it closes the parsing of the statement.
        words.Finish();

        // The text `2>8>3` gives 2 at birth, 5 at a quarter of the life, 8 halfway and 3 at the
        // end. An absent key is constant.
        Keys Read(string key, float absent) =>
            words.Option(key) is { } keys ? new([.. keys.Split('>').Select(words.Parse)]) : new(absent);
    }

    public void DrawOn(Picture canvas, float time, int frame, bool loops)
    {
        // Overlapping shapes compete for a pixel instead of blending with each other, so a
        // translucent burst does not get denser where they meet.
        var dabs = new Dictionary<(int X, int Row), Dab>();
        var burst = Enumerable.Range(0, count).Select(index => (Index: index, Life: LifeOf(index, time, loops)));
        // Shapes not yet born or already gone are left out. The oldest go first and so keep the
        // pixel when heights are equal.
        foreach (var (index, life) in burst.Where(each => each.Life is >= 0 and <= 1).OrderByDescending(each => each.Life))
            Stamp(dabs, canvas, index, life, frame);

        foreach (var ((column, row), dab) in dabs)
            canvas.Texture.Blend(column, row, ramp[(int)MathF.Floor(dab.Tone)] with { A = dab.Alpha });
        if (hasRim)
            DrawRim(dabs, canvas.Texture);
    }

    private float LifeOf(int index, float time, bool loops)
    {
        // The delay is the same in each frame, because it depends only on the seed and the index.
        var delay = Noise.Hash(seed, index, 1) * stagger;
        // Shifts each shape to another phase of the cycle: at time 0.5, shape 1 is at 0.118.
        if (cycles)
            time = (time + index * 0.618f) % 1;
        // Without a loop, a late shape lives shorter by half its delay. With a delay of 0.2 in a
        // span of 0 to 1, its life at time 1 is 0.8 / 0.9 = 0.89; in a loop it is 0.8.
        return (time - start - delay) / (end - start - (loops ? 0 : delay * 0.5f));
    }

    private void Stamp(Dictionary<(int, int), Dab> dabs, Picture canvas, int index, float life, int frame)
    {
        var (centre, heading) = PlaceOf(index, life);
        var blot = BlotOf(index, life, frame);
        // Must cover all that the shape can touch, or it would be cut off: roughness pushes the
        // edge out, and squash can stretch it.
        var reach = new Vector2((blot.Reach * (1 + rough.At(life)) + 1) * scale * Math.Max(1, squash));
        var middle = canvas.Pivot + new Vector2(centre.X, -centre.Y) * scale;
        // Clipped to the canvas. For a shape wholly outside, the loops do not run.
        var first = Vector2.Max(middle - reach, Vector2.Zero);
        var last = Vector2.Min(middle + reach, new Vector2(canvas.Texture.Width - 1, canvas.Texture.Height - 1));
        // Leads from the canvas back to the shape's own axes: scale, squash and the flipped y are
        // undone first, then the heading. At scale 2 and squash 0.5, an offset of (4, -1) becomes
        // (2, 1) before the turn.
        var unturn = Matrix3x2.CreateScale(1 / scale, -1 / (scale * squash))
            * Matrix3x2.CreateRotation(float.DegreesToRadians(-heading));
        for (var row = (int)first.Y; row <= last.Y; row++)
        {
            for (var column = (int)first.X; column <= last.X; column++)
            {
                var offset = new Vector2(column + 0.5f, row + 0.5f) - middle;
                // The unturned offset goes along as well, so that noise and light stay fixed to
                // the canvas while a shape turns.
                if (DabAt(blot, Vector2.Transform(offset, unturn), offset / scale, index, life) is not { } dab)
                    continue;
                if (!dabs.TryGetValue((column, row), out var other) || dab.Height > other.Height)
                    dabs[(column, row)] = dab;
            }
        }
    }

    private Blot BlotOf(int index, float life, int frame)
    {
        var size = 1 - vary * 0.6f * Noise.Hash(seed, index, 2);
        // Only bolts use this seed. The frame in it gives them new kinks each time.
        var kinks = seed + index * 13 + frame * 101;
        return new Blot(shape, radius.At(life) * size, length.At(life) * size, width.At(life), points, sweep, corners, kinks);
    }

    private (Vector2 Centre, float Heading) PlaceOf(int index, float life)
    {
        // A full circle divides by the count, so that the last shape does not land on the first:
        // four stand at 0, 90, 180 and 270 degrees. A smaller arc is centred on the angle and
        // reaches both ends: three over 90 stand at -45, 0 and 45. A single shape avoids the
        // division by zero.
        var slot = count == 1 ? 0 : arc >= 360 ? (float)index / count : (float)index / (count - 1) - 0.5f;
        var bearing = angle.At(life) + arc * (slot + (count == 1 ? 0 : vary * Noise.Signed(seed, index, 3) * 0.6f / count));
        var flight = Maths.Direction(bearing) * fly.At(life) * (1 - vary * Noise.Hash(seed, index, 4));
        var scatter = new Vector2(Noise.Signed(seed, index, 5) * area[0], Noise.Signed(seed, index, 6) * area[1]) / 2;
        return (new Vector2(x.At(life) + flight.X, y.At(life) + flight.Y * squash) + scatter, bearing + turn.At(life));
    }

    /// <summary>What a shape puts at a point, given in its own axes and as an offset on the canvas.</summary>
    private Dab? DabAt(Blot blot, Vector2 local, Vector2 offset, int index, float life)
    {
        var depth = blot.Depth(local);
        float roughness = rough.At(life), erosion = erode.At(life);
        // Roughness can still lift points just outside the edge. The negated test also drops a
        // depth that is not a number.
        if (!(depth > -roughness))
            return null;

        var noise = Noise.Smooth(new Vector3(offset / NoiseWidth, seed + index * 3.7f + life * 1.5f));
        depth += roughness * noise;
        // The sky's lower edge has depth 0 and would otherwise be dropped below.
        if (shape == BlotShape.Sky)
            depth = Math.Max(depth, float.Epsilon);
        // Erosion eats from the core outwards. Where the noise is 0, depth 1 gives 0.375 and the
        // edge 0.625, so an erosion of 0.5 removes only the core.
        if (depth <= 0 || (erosion > 0 && 0.5f + 0.4f * noise + 0.25f * (0.5f - depth) < erosion))
            return null;

        depth = Math.Min(depth, 1);
        var opacity = Maths.Clamp01(alpha.At(life)) * (shape == BlotShape.Glow ? depth * MathF.Sqrt(depth) : 1);
        var (light, height) = shape == BlotShape.Puff ? Dome(blot, offset, depth, index) : (depth * 1.3f, depth);
        // Opacity 0.5 is step 8 of 16, which gives 127.
        var steppedAlpha = (byte)(MathF.Round(opacity * AlphaSteps) / AlphaSteps * 255);
        return new Dab(heat.At(life) + core.At(life) * light, height, steppedAlpha);
    }

    /// <summary>Treats a puff as a ball that is lit from the upper left.</summary>
    private (float Light, float Height) Dome(Blot blot, Vector2 offset, float depth, int index)
    {
        // The height of a unit ball at this depth: 0 at the edge, 0.87 at 0.5 and 1 at the core.
        var bulge = MathF.Sqrt(depth * (2 - depth));
        var light = bulge * 0.65f - Vector2.Dot(offset / blot.Radius, new Vector2(0.35f, 0.5f));
        return (light, bulge * blot.Radius + Noise.Hash(seed, index, 7) * 4);
    }

    private void DrawRim(Dictionary<(int X, int Row), Dab> dabs, Texture texture)
    {
        // The rim lies on uncovered pixels beside covered ones, so it needs the finished dabs.
        var rim = dabs.Keys.SelectMany(at => Painting.Sides.Select(side => (at.X + side.X, at.Row + side.Row)));
        var colour = Palette.Ink.Mix(ramp[0], 0.3f) with { A = dabs.Values.Select(dab => dab.Alpha).DefaultIfEmpty().Max() };
        foreach (var (column, row) in rim.Distinct().Where(at => !dabs.ContainsKey(at)))
            texture.Blend(column, row, colour);
    }

    /// <summary>Of the shapes that cover a pixel, the highest shows.</summary>
    private readonly record struct Dab(float Tone, float Height, byte Alpha);
}
