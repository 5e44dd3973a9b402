namespace Vyr.Engine;

/// <summary>How a change speeds up and slows down.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    OutBounce,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.7f;

    /// <summary>Maps even progress from 0 to 1 to eased progress, which the back curves take beyond those ends.</summary>
    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        Ease.OutSine => Out(Ease.InSine, t),
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.InOutSine => InOut(Ease.InSine, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        Ease.OutBounce => Bounce(t),
        _ => t,
    };

    private static float Out(Ease inward, float t) => 1 - inward.Apply(1 - t);

    private static float InOut(Ease inward, float t) => t < 0.5f ? inward.Apply(2 * t) / 2 : 1 - (inward.Apply(2 - (2 * t)) / 2);

    // A fall that takes one beat, then three hops, each half as long as the one before.
    private static float Bounce(float t)
    {
        float beats = (t * 2.75f) - 1;
        if (beats < 0)
        {
            return (beats + 1) * (beats + 1);
        }

        float hop = 1;
        while (beats > hop && hop > 0.25f)
        {
            beats -= hop;
            hop /= 2;
        }

        return 1 - (beats * (hop - beats));
    }
}
