using static Vyr.Engine.TerrainNoise;

namespace Vyr.Engine;

public enum SurfacePattern
{
    None,

    /// <summary>Irregular stones with cracks between them.</summary>
    Stones,

    /// <summary>Rectangles in shifted rows.</summary>
    Slabs,

    /// <summary>Slabs with a rivet in each corner, and now and then a vent or a tread.</summary>
    Plates,

    /// <summary>Lines that the wind has drawn.</summary>
    Ripples,

    /// <summary>The slanting bars of a warning.</summary>
    Stripes,
}

/// <summary>A material such as grass, rock or deck plating. Lengths are pixels; a plain one is written as its colour.</summary>
public sealed class Surface : IReadable<Surface>
{
    private const int RivetInset = 4;

    /// <summary>From dark to light; they lie in ragged patches.</summary>
    [Authored] private Color[] tones = [Color.Gray];

    [Authored] private float patchSize = 90;
    [Authored] private SurfacePattern pattern;
    [Authored] private Vector2 patternSize = new(32);

    /// <summary>The share of the surface on which the pattern shows.</summary>
    [Authored] private float patternCover = 1;

    /// <summary>How strongly the pattern is shaded.</summary>
    [Authored] private float relief = 0.2f;

    /// <summary>What shows in the pattern's cracks in place of shadow, such as lava.</summary>
    [Authored] private Color? seam;

    [Authored] private Speck[] specks = [];

    public static Surface Read(ContentNode node, ContentReader reader)
    {
        var surface = node is MappingNode ? reader.ReadFields(node, new Surface()) : new() { tones = reader.Read<Color[]>(node) };
        return surface.tones.Length > 0 ? surface : throw node.Error("A surface needs a tone.");
    }

    internal Color ColorAt(Vector2 pixel, int seed)
    {
        var color = pattern == SurfacePattern.None ? tones[ToneAt(pixel, seed)] : Patterned(pixel, seed);
        for (var i = 0; i < specks.Length; i++)
            color = specks[i].Over(color, pixel, seed + 20 + i);
        return color;
    }

    private int ToneAt(Vector2 pixel, int seed)
    {
        if (tones.Length == 1)
            return 0;

        var level = Layered(pixel * new Vector2(1, 1.4f) / patchSize, seed + 3)
            + Smooth(pixel * new Vector2(0.16f, 0.26f), seed) * 0.13f;
        return Math.Clamp((int)((level * 0.72f + 0.5f) * tones.Length), 0, tones.Length - 1);
    }

    private Color Patterned(Vector2 pixel, int seed)
    {
        var (light, anchor) = pattern switch
        {
            SurfacePattern.Stones => StoneAt(pixel, seed),
            SurfacePattern.Ripples => (RippleAt(pixel, seed), pixel),
            SurfacePattern.Stripes => (Maths.Repeat(pixel.X + pixel.Y, patternSize.X) < patternSize.X / 2 ? -1 : 0, pixel),
            _ => SlabAt(pixel, seed),
        };
        if (patternCover < 1 && Layered(anchor / patchSize, seed + 7) < LevelFor(patternCover))
            return tones[ToneAt(pixel, seed)];
        return light <= -1 && seam is { } glow ? glow : tones[ToneAt(anchor, seed)].Shaded(light * relief);
    }

    /// <summary>The light on a pixel, -1 in a crack, and the middle of its stone.</summary>
    private (float Light, Vector2 Anchor) StoneAt(Vector2 pixel, int seed)
    {
        var point = pixel / patternSize;
        var (nearest, second, own) = (new Vector2(9), new Vector2(9), 0u);
        for (var i = 0; i < 9; i++)
        {
            int x = (int)MathF.Floor(point.X) + i % 3 - 1, y = (int)MathF.Floor(point.Y) + i / 3 - 1;
            var hash = Hash(x, y, seed);
            var offset = new Vector2(x + 0.1f + Share(hash) * 0.8f, y + 0.1f + Share(hash, 1) * 0.8f) - point;
            if (offset.LengthSquared() < nearest.LengthSquared())
                (second, nearest, own) = (nearest, offset, hash);
            else if (offset.LengthSquared() < second.LengthSquared())
                second = offset;
        }

        var outwards = (second - nearest).Normalized();
        var toCrack = Vector2.Dot((nearest + second) / 2, outwards) / (outwards / patternSize).Length();
        var facing = outwards.Y * 0.8f - outwards.X * 0.6f;
        var light = toCrack < 0.7f
            ? -1
            : StoneTone(own) + (toCrack < 2.4f && MathF.Abs(facing) > 0.35f ? MathF.Sign(facing) * 0.4f : 0);
        return (light, (point + nearest) * patternSize);
    }

    private (float Light, Vector2 Anchor) SlabAt(Vector2 pixel, int seed)
    {
        var row = (int)MathF.Floor(pixel.Y / patternSize.Y);
        var shift = MathF.Floor((row * 0.5f + Share(Hash(0, row, seed)) * 0.25f) * patternSize.X);
        var column = (int)MathF.Floor((pixel.X + shift) / patternSize.X);
        var corner = new Vector2(column * patternSize.X - shift, row * patternSize.Y);
        var (near, far) = (pixel - corner, corner + patternSize - Vector2.One - pixel);
        var inset = Vector2.Min(near, far) - new Vector2(RivetInset);
        var hash = Hash(column, row, seed);
        var light = StoneTone(hash);
        if (near.Y < 1 || far.X < 1)
            light = -1;
        else if (near.X < 1 || far.Y < 1)
            light += 0.4f;
        else if (pattern == SurfacePattern.Plates && inset is { X: >= 0 and < 2, Y: >= 0 and < 2 })
            light += (inset.Y < 1) == (near.Y < far.Y) ? -0.7f : 0.6f;
        else if (pattern == SurfacePattern.Plates && inset is { X: > RivetInset, Y: > RivetInset })
            light += PanelAt(near, Share(hash, 3));
        return (light, corner);
    }

    /// <summary>Some plates have vents, and some a raised tread.</summary>
    private static float PanelAt(Vector2 inPlate, float kind) => kind switch
    {
        < 0.08f => inPlate.X % 6 < 3 ? -0.9f : inPlate.X % 6 < 4 ? 0.3f : 0,
        < 0.26f when (inPlate.X + MathF.Floor(inPlate.Y / 5) * 4) % 8 < 3 =>
            inPlate.Y % 5 < 1 ? -0.5f : inPlate.Y % 5 < 2 ? 0.4f : 0,
        _ => 0,
    };

    private float RippleAt(Vector2 pixel, int seed)
    {
        var bent = pixel.Y + pixel.X * 0.25f + Layered(pixel / patternSize.X, seed + 9) * patternSize.Y * 1.1f;
        return Maths.Repeat(bent, patternSize.Y) switch
        {
            < 2 => -0.6f,
            < 3.4f => 0.8f,
            _ => 0,
        };
    }

    private static float StoneTone(uint hash) => ((int)(Share(hash, 2) * 3) - 1) * 0.16f;
}
