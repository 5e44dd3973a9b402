namespace Vyr.Engine;

/// <summary>The generator that all play draws from, so that one seed gives one game.</summary>
public static class Rng
{
    private static RandomSource source = new(0);

    /// <inheritdoc cref="RandomSource.Value"/>
    public static float Value => source.Value;

    public static Vector2 InUnitCircle => source.InUnitCircle;

    public static void Seed(int seed) => source = new RandomSource(seed);

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int min, int maxExclusive) => source.Range(min, maxExclusive);

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float min, float max) => source.Range(min, max);
}
