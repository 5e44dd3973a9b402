namespace Vyr.Engine;

/// <summary>A seeded stream of numbers, the same on every platform. Looks draw from their own so as not to disturb play.</summary>
[Shared]
public sealed class RandomSource(int seed)
{
    private const int FractionBits = 24;

    private ulong state = (ulong)seed;

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => (Next() >> (64 - FractionBits)) / (float)((1 << FractionBits) - 1);

    public Vector2 InUnitCircle => Maths.Direction(Value * 360) * MathF.Sqrt(Value);

    /// <summary>From the first bound up to, but without, the second. Equal bounds give the bound; reversed ones count down.</summary>
    public int Range(int min, int maxExclusive)
    {
        var span = (long)maxExclusive - min;
        var draw = Next();
        return span == 0 ? min : (int)(min + Math.Sign(span) * (long)(draw % (ulong)Math.Abs(span)));
    }

    /// <summary>Between the bounds, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    private ulong Next()
    {
        var mixed = state += 0x9e3779b97f4a7c15;
        mixed = (mixed ^ mixed >> 30) * 0xbf58476d1ce4e5b9;
        mixed = (mixed ^ mixed >> 27) * 0x94d049bb133111eb;
        return mixed ^ mixed >> 31;
    }
}
