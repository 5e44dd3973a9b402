/*
 * Turns a transition's even progress into eased progress, one curve for each motion type. The
 * ease-in and ease-out of a family mirror each other as 1 - f(1 - t), and the in-out types pass
 * Folded progress through the ease-in and let InOut join the halves. Nothing is stored between
 * calls, so elements can share these functions freely.
 */
namespace Vyr;

/// <summary>The easings of page transitions.</summary>
public enum MotionType
{
    Custom, Linear,
    EaseIn, EaseOut, EaseInOut,
    EaseInElastic, EaseOutElastic, EaseInOutElastic,
    EaseInBounce, EaseOutBounce, EaseInOutBounce,
}

/// <summary>The settings of each easing that has any.</summary>
public sealed class EasingEquationsParameters
{
    public CustomParameters Custom = new();
    public EaseInOutParameters EaseIn = new();
    public EaseInOutParameters EaseOut = new();
    public EaseInOutParameters EaseInOut = new();
    public EaseInOutElasticParameters EaseInElastic = new();
    public EaseInOutElasticParameters EaseOutElastic = new();
    public EaseInOutElasticParameters EaseInOutElastic = new();

    public sealed class CustomParameters
    {
        /// <summary>Without one, the straight line.</summary>
        public Curve? Curve;
    }

    public sealed class EaseInOutParameters
    {
        /// <summary>
        /// At half time a power of 2 gives 0.25 for ease-in and 0.75 for ease-out; 1 gives a
        /// straight line.
        /// </summary>
        public int EasingPower = 2;
    }

    public sealed class EaseInOutElasticParameters
    {
        /// <summary>
        /// Sets the number of swings, 1 / (1 - power): 0.5 gives 2 and 0.75 gives 4. It must not be
        /// 1, which would divide by zero.
        /// </summary>
        public float ElasticityPower = 0.5f;
    }
}

/// <summary>Maps even progress from 0 to 1 to eased progress, which may leave that range.</summary>
public static class MivoEquations
{
    public static float GetEaseFloat(float t, MotionType type, EasingEquationsParameters parameters) => type switch
    {
        MotionType.Custom => parameters.Custom.Curve?.Evaluate(t) ?? t,
        MotionType.Linear => t,
        MotionType.EaseIn => MathF.Pow(t, parameters.EaseIn.EasingPower),
        MotionType.EaseOut => 1 - MathF.Pow(1 - t, parameters.EaseOut.EasingPower),
        MotionType.EaseInOut => InOut(t, MathF.Pow(Folded(t), parameters.EaseInOut.EasingPower)),
        MotionType.EaseInElastic => ElasticIn(t, parameters.EaseInElastic.ElasticityPower),
        MotionType.EaseOutElastic => 1 - ElasticIn(1 - t, parameters.EaseOutElastic.ElasticityPower),
        MotionType.EaseInOutElastic => InOut(t, ElasticIn(Folded(t), parameters.EaseInOutElastic.ElasticityPower)),
        MotionType.EaseInBounce => 1 - Ease.OutBounce.Apply(1 - t),
        MotionType.EaseOutBounce => Ease.OutBounce.Apply(t),
        MotionType.EaseInOutBounce => InOut(t, 1 - Ease.OutBounce.Apply(1 - Folded(t))),
        _ => 0,
    };

    /// <summary>Rises to 1 at the middle and falls again, so that one ease-in serves both halves of an in-out.</summary>
    private static float Folded(float t) => 1 - MathF.Abs(2 * t - 1);

    /// <summary>
    /// With power 2, t = 0.25 and t = 0.75 both fold to 0.5 and ease to 0.25, giving 0.125 and
    /// 0.875.
    /// </summary>
    private static float InOut(float t, float easedIn) => t < 0.5f ? easedIn / 2 : 1 - easedIn / 2;

    /// <summary>
    /// The ends are returned exactly, since at 0 the formula leaves about 0.001 with elasticity
    /// 0.5. In between it can pass below 0: t = 0.75 gives about -0.18.
    /// </summary>
    private static float ElasticIn(float t, float elasticity) =>
        t is 0 or 1 ? t : MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / (1 - elasticity));
}
