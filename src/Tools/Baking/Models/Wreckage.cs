/*
 * Makes a damaged copy of a solid with its index as the seed, so the same index gives the same
 * damage.
 */
namespace Vyr.Tools.Baking;

/// <summary>What an explosion leaves of a solid: knocked askew, dented, sooty, its lamps out.</summary>
internal static class Wreckage
{
    public static Solid Of(Solid solid, int index)
    {
        var size = solid.Shape.HalfSize.Length();
        // Small solids tilt further: a size of 10 allows 9 degrees, and below 5 the cap holds.
        var askew = Math.Min(18, 90 / size);
        var turn = Space.Turn(Noise.Signed(index, 1) * askew, Noise.Signed(index, 2) * askew, Noise.Signed(index, 3) * askew);
        var burnt = solid.Repainted(each => each with { Ramp = Charred(each.Ramp), Grain = 6 });
        return burnt.Moved(Space.About(solid.Place.Translation, turn)) with
        {
            Shape = new LumpyShape(solid.Shape, Math.Min(1.1f, size / 16), 6, index),
        };
    }

    private static Ramp Charred(Ramp ramp)
    {
        var soot = Ramp.Around(new Pixel(112, 98, 96));
        var tones = Enumerable.Range(0, Ramp.Lightest + 1);
        // Takes the next darker tone, clamped at the darkest, before mixing in soot. Glowing ramps
        // lose nearly all their colour.
        return new Ramp([.. tones.Select(tone => ramp[tone - 1].Mix(soot[tone], ramp.Glows ? 0.95f : 0.62f))], false);
    }
}
