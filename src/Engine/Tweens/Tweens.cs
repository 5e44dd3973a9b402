/*
 * Creates tweens on transforms and advances them from one shared list, Running. TweenProgress
 * builds and starts a tween, the other Tween methods give it a setter, and starting puts it on the
 * list through Enlist. Step advances the listed tweens, then drops those that no longer run.
 * Stopping only clears a flag, so indices hold while callbacks run.
 */
namespace Vyr.Engine;

/// <summary>Starts and steps tweens. Each belongs to a transform and ends when that is destroyed.</summary>
public static class Tweens
{
    private static readonly List<Tween> Running = [];

    /// <summary>Hands the eased progress, from 0 to 1, to <paramref name="apply"/> every frame.</summary>
    public static Tween TweenProgress(this Transform owner, float seconds, Action<float> apply)
    {
        var tween = new Tween(owner, seconds, apply);
        // Nothing is applied before a later Step, so settings chained onto the result, such as
        // Delayed or Eased, still count from the first frame.
        tween.PlayForward();
        return tween;
    }

    /// <summary>
    /// From 2 to 6, a t of 0.25 sets 3. Ease.OutBack gives 1.0875 halfway, which sets 6.35, beyond
    /// the target.
    /// </summary>
    public static Tween TweenValue(this Transform owner, float from, float to, float seconds, Action<float> set) =>
        owner.TweenProgress(seconds, t => set(from + ((to - from) * t)));

    public static Tween TweenValue(this Transform owner, Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
        owner.TweenProgress(seconds, t => set(Vector2.Lerp(from, to, t)));

    /// <summary>
    /// The start is read at this call, not once a delay has passed.
    /// </summary>
    public static Tween TweenPosition(this Transform transform, Vector2 to, float seconds) =>
        transform.TweenValue(transform.Position, to, seconds, value => transform.Position = value);

    /// <summary>
    /// Reads the position anew each frame and replaces only Y, so something else can move X
    /// meanwhile.
    /// </summary>
    public static Tween TweenY(this Transform transform, float to, float seconds) =>
        transform.TweenValue(transform.Position.Y, to, seconds, y => transform.Position = transform.Position with { Y = y });

    public static Tween TweenLocalY(this Transform transform, float to, float seconds) => transform.TweenValue(
        transform.LocalPosition.Y, to, seconds, y => transform.LocalPosition = transform.LocalPosition with { Y = y });

    public static Tween TweenScale(this Transform transform, Vector2 to, float seconds) =>
        transform.TweenValue(transform.LocalScale, to, seconds, value => transform.LocalScale = value);

    public static Tween TweenAlpha<T>(this T target, float to, float seconds)
        where T : Component, IFadeable =>
        target.Transform.TweenValue(target.Alpha, to, seconds, value => target.Alpha = value);

    public static void StopTweens(this Transform owner)
    {
        foreach (Tween tween in Running)
        {
            if (tween.Owner == owner)
            {
                tween.Stop();
            }
        }
    }

    /// <summary>Freezes the scaled-time tweens that exist now; any that start later run.</summary>
    public static void PauseAll() => SetPaused(true);

    public static void ResumeAll() => SetPaused(false);

    internal static void Enlist(Tween tween)
    {
        if (!tween.IsListed)
        {
            tween.IsListed = true;
            Running.Add(tween);
        }
    }

    internal static void Step()
    {
        // Tweens that a callback starts are appended, and take their first step next frame.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            Advance(Running[i]);
        }

        // The assignment keeps IsListed in step with the list: a dropped tween can be enlisted
        // again, and one restarted by its own callback stays without a second entry.
        Running.RemoveAll(static tween => !(tween.IsListed = tween.IsRunning));
    }

    internal static void Reset() => Running.Clear();

    private static void Advance(Tween tween)
    {
        // A tween whose owner is gone ends without running its Then action.
        if (!tween.Owner.Exists())
        {
            tween.Stop();
        }

        if (!tween.IsRunning || tween.IsPaused)
        {
            return;
        }

        try
        {
            tween.Advance(tween.UsesRealTime ? Time.UnscaledDelta : Time.Delta);
        }
        catch (Exception exception)
        {
            // A callback that throws ends its own tween; the others still get their step.
            tween.Stop();
            Log.Exception(exception);
        }
    }

    private static void SetPaused(bool paused)
    {
        foreach (Tween tween in Running)
        {
            tween.IsPaused = paused && !tween.UsesRealTime;
        }
    }
}
