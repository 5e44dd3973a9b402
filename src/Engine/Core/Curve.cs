/*
 * Evaluates a cubic between the two keys around a time, with each key's tangent taken from the
 * slopes on either side of it.
 */
namespace Vyr.Engine;

/// <summary>A smooth line through (time, value) keys that never overshoots them and is level beyond its ends.</summary>
[Shared]
public sealed class Curve
{
    private readonly Vector2[] keys;

    public Curve(params Vector2[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        // The sort is stable, so keys at equal times keep their given order.
        this.keys = [.. keys.OrderBy(key => key.X)];
    }

    public float Evaluate(float time)
    {
        if (time <= keys[0].X)
            return keys[0].Y;

        for (var i = 1; i < keys.Length; i++)
        {
            // The strict comparison picks a segment that ends after the time, so its span is never
            // zero.
            if (time < keys[i].X)
                return Interpolate(i - 1, time);
        }

        return keys[^1].Y;
    }

    private float Interpolate(int key, float time)
    {
        var (from, to) = (keys[key], keys[key + 1]);
        var span = to.X - from.X;
        var t = (time - from.X) / span;
        var bend = (1 - t) * TangentAt(key) - t * TangentAt(key + 1);
        return from.Y + (to.Y - from.Y) * t * t * (3 - 2 * t) + span * t * (1 - t) * bend;
    }

    private float TangentAt(int key)
    {
        // At either end both slopes come from the only neighbouring segment.
        var before = SlopeAfter(Math.Max(key - 1, 0));
        var after = SlopeAfter(Math.Min(key, keys.Length - 2));
        // The harmonic mean leans to the flatter slope: 1 and 3 give 1.5. A peak, dip or flat side
        // gives 0, which also avoids dividing by zero.
        return before * after <= 0 ? 0 : 2 / (1 / before + 1 / after);
    }

    private float SlopeAfter(int key) =>
        keys[key + 1].X == keys[key].X ? 0 : (keys[key + 1].Y - keys[key].Y) / (keys[key + 1].X - keys[key].X);
}
