/*
 * Renders solids into a texture by casting a ray for each pixel. `Paint` first fills `samples`
 * through `Look`, which finds the solid that shows and its tone, using a second ray towards the
 * sun for shadows. Then it colours each pixel from its sample and its neighbours: `Surface` adds
 * creases and bright edges, `Outline` handles pixels that hit nothing, and `Hazed` tints the
 * result. The second pass relies on all samples being there.
 */
namespace Vyr.Tools.Baking;

/// <summary>Paints solids as pixel art: five tones, cast shadows, creases, bright edges and an outline.</summary>
internal sealed class FigurePainter(List<Solid> solids, Viewpoint view, Window window, Finish finish)
{
    /// <summary>Steps in depth, in pixels, that draw a faint and a dark line.</summary>
    private const float Ledge = 1.6f, Cliff = 5.5f;
    private const int HazeSteps = 8;

    /// <summary>
    /// Four thresholds make five tones, 0 to 4. A light of 0.5 passes two of them and gives tone 2.
    /// </summary>
    private static readonly float[] ToneThresholds = [-0.15f, 0.36f, 0.7f, 0.94f];

    private readonly RayCaster eye = new(solids, view.Direction), sun = new(solids, view.Light);
    /// <summary>
    /// Has a margin of one pixel on each side, so that border pixels have neighbours to look at.
    /// `At` hides the shift by one.
    /// </summary>
    private readonly Sample?[,] samples = new Sample?[window.Width + 2, window.Height + 2];

    public Texture Paint()
    {
        // Rows can run in parallel because each writes only its own cells. The upper bound is
        // exclusive, so the last row is `window.Height`, in the margin.
        System.Threading.Tasks.Parallel.For(-1, window.Height + 1, row =>
        {
            for (var x = -1; x <= window.Width; x++)
                samples[x + 1, row + 1] = Look(view.Behind(window.CentreOf(x, row)));
        });

        var texture = new Texture(window.Width, window.Height);
        for (var row = 0; row < window.Height; row++)
        {
            for (var x = 0; x < window.Width; x++)
                texture[x, row] = At(x, row) is { } sample ? Hazed(Surface(sample, x, row), sample) : Outline(x, row);
        }

        return texture;
    }

    private static int ToneOf(float light) => ToneThresholds.Count(threshold => light > threshold);

    private Sample? At(int x, int row) => samples[x + 1, row + 1];

    private Sample? Look(Vector3 origin)
    {
        // The depth at which the ray meets the floor; solids beyond it do not show. From height 10
        // to a floor at 0, with a direction of -0.5 in Z, that is 20.
        var far = finish.Floor is { } floor && view.Ground > 0.01f ? (floor - origin.Z) / view.Direction.Z : float.MaxValue;
        if (eye.Cast(origin, float.MinValue, far) is not var (target, depth, local))
            return null;

        var (point, normal) = (origin + view.Direction * depth, target.NormalAt(local));
        var surface = target.Solid.SurfaceAt(local);
        var tone = surface.Ramp.Glows ? GlowTone(normal) : LitTone(target.Solid, surface, local, point, normal);
        return new Sample(target.Solid, surface.Ramp, tone + surface.Paint.Shade + target.Solid.Lift, depth, point, normal);
    }

    /// <summary>
    /// Glowing surfaces ignore the sun and are brightest where they face the viewer.
    /// </summary>
    private int GlowTone(Vector3 normal) => -Vector3.Dot(normal, view.Direction) switch { > 0.9f => 4, > 0.66f => 3, _ => 2 };

    private int LitTone(Solid solid, Solid surface, Vector3 local, Vector3 point, Vector3 normal)
    {
        var light = Vector3.Dot(normal, view.Light);
        // Surfaces turned away from the sun need no ray. The start is moved off the surface, so
        // that it does not shadow itself.
        var inShadow = light > 0 && sun.Cast(point + normal * 0.9f, 0.3f, float.MaxValue, anyWillDo: true) is not null;
        if (surface.Bumps > 0)
        {
            var offset = Vector3.TransformNormal(Noise.Cell(local / surface.Bumps), solid.Place) / solid.Place.X.Length();
            light = BumpyLight(light, normal, offset);
        }

        var tone = ToneOf(light);
        if (surface.Grain > 0 && Noise.Smooth(local / surface.Grain) + 0.4f * Noise.Smooth(local * 3.1f / surface.Grain) > 0.3f)
            tone--;
        // A shadow turns tones 4 and 3 into 2, and 2 into 1. Darker ones stay as they are.
        return inShadow && tone > 1 ? Math.Min(tone - 1, 2) : tone;
    }

    /// <summary>Lightens the side of each bump that faces the sun and the sky, and darkens the other.</summary>
    private float BumpyLight(float light, Vector3 normal, Vector3 fromBump)
    {
        // Drops the part along the normal, so that only the position across the bump counts.
        var alongSurface = fromBump - normal * Vector3.Dot(fromBump, normal);
        var towardsLight = view.Light - normal * light + Vector3.UnitZ * 0.4f;
        return light * 0.86f + 0.04f + Vector3.Dot(alongSurface, towardsLight) * 0.55f;
    }

    private Pixel Surface(Sample sample, int x, int row)
    {
        var (drop, bright, alike) = (0f, false, 0);
        // The left neighbour's tone stands for the surroundings in the speck test below.
        var usual = At(x - 1, row)?.Tone;
        foreach (var (index, side) in Painting.Sides.Index())
        {
            if (At(x + side.X, row + side.Row) is not { } other)
                continue;

            var step = StepUpTo(other, sample);
            // A glowing neighbour draws no dark line, however far it stands out.
            drop = Math.Max(drop, other.Ramp.Glows ? 0 : step);
            // Depends on the order of `Painting.Sides`: its first two entries count as the sides
            // towards the light.
            var towardsLight = index < 2;
            var sameSolid = ReferenceEquals(other.Solid, sample.Solid);
            bright |= towardsLight && sameSolid && step < Ledge && Vector3.Dot(other.Normal, sample.Normal) < 0.6f;
            alike += sameSolid && other.Ramp == sample.Ramp && other.Tone == usual ? 1 : 0;
        }

        if (sample.Ramp.Glows)
            return sample.Ramp[sample.Tone];
        // The larger step is tested first, since it would pass the smaller test too. A drop of 6
        // darkens by two tones, a drop of 2 by one.
        if (drop > Cliff)
            return sample.Ramp[sample.Tone - 2].Mix(Palette.Ink, finish.Outlined ? 0.4f : 0);
        if (drop > Ledge)
            return sample.Ramp[sample.Tone - 1];

        // A pixel whose neighbours all share its solid, its ramp and one tone takes on that tone.
        // The lightest tone is exempt, so single highlights survive.
        var isSpeck = alike == Painting.Sides.Length && sample.Tone < Ramp.Lightest;
        var isLit = Vector3.Dot(sample.Normal, view.Light) > ToneThresholds[2];
        return sample.Ramp[isSpeck ? usual!.Value : bright && isLit ? sample.Tone + 1 : sample.Tone];
    }

    /// <summary>How far a neighbour stands out from a sample's surface. A steep but smooth slope counts for nothing.</summary>
    private static float StepUpTo(Sample other, Sample sample)
    {
        var nearer = sample.Depth - other.Depth;
        var offPlane = Math.Abs(Vector3.Dot(other.Point - sample.Point, sample.Normal));
        // Within one solid, steps below 11 count for nothing. Between solids, the distance from
        // the sample's plane limits the step: 6 nearer but only 0.4 off the plane gives 1, too
        // little for a line.
        return ReferenceEquals(other.Solid, sample.Solid) && nearer < 2 * Cliff ? 0 : Math.Min(nearer, offPlane * 2.5f);
    }

    private Pixel Outline(int x, int row)
    {
        // The first covered neighbour decides the outline's colour.
        foreach (var side in Painting.Sides)
        {
            if (finish.Outlined && At(x + side.X, row + side.Row) is { } inside)
                return Hazed(Palette.Ink.Mix(inside.Ramp[0], inside.Ramp.Glows ? 0.55f : 0.3f), inside);
        }

        return default;
    }

    private Pixel Hazed(Pixel pixel, Sample sample)
    {
        // Glowing surfaces keep their colour through tint and haze.
        if (sample.Ramp.Glows)
            return pixel;

        pixel = pixel.ToColor() * finish.Tint;
        if (finish.Haze is not { } haze)
            return pixel;

        // Haze comes in bands: a share of 0.3 is 2.4 steps, rounded down to 2 of 8, or 0.25.
        var share = Maths.Clamp01((sample.Point.Y - finish.HazeRange.X) / (finish.HazeRange.Y - finish.HazeRange.X));
        return pixel.Mix(haze, MathF.Floor(share * HazeSteps) / HazeSteps * haze.A);
    }

    private sealed record Sample(Solid Solid, Ramp Ramp, int Tone, float Depth, Vector3 Point, Vector3 Normal);
}

/// <summary>How a figure is painted. Nothing below the height of the floor shows.</summary>
internal sealed record Finish(float? Floor, bool Outlined, Color Tint, Color? Haze, Vector2 HazeRange);
