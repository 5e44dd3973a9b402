namespace Vyr.Engine;

/// <summary>
/// Fades its object's sprite to partly see-through while something that must stay in sight stands behind it,
/// so that a tall tree or a canopy never hides who is fighting under it.
/// </summary>
public sealed class SeeThrough : Component
{
    private static readonly List<SeeThrough> Covers = [];
    private SpriteRenderer? renderer;
    private int slot = -1;

    /// <summary>The opacity that it fades to while it covers something.</summary>
    public float Alpha { get; set; } = 0.45f;

    /// <summary>How long a full fade takes, either way.</summary>
    public float Seconds { get; set; } = 0.25f;

    /// <summary>Eases every cover in view toward its faded or its full look.</summary>
    internal static void Step(float realSeconds)
    {
        if (Camera.Main?.View is not { } view || Covers.Count == 0)
            return;

        foreach (var cover in Covers)
            cover.Fade(view, realSeconds);
    }

    internal static void Reset() => Covers.Clear();

    protected override void WhenEnabled()
    {
        renderer ??= this.Get<SpriteRenderer>();
        slot = Covers.Count;
        Covers.Add(this);
    }

    protected override void WhenDisabled()
    {
        if ((uint)slot < Covers.Count && Covers[slot] == this)
        {
            var last = Covers[^1];
            last.slot = slot;
            Covers[slot] = last;
            Covers.RemoveAt(Covers.Count - 1);
        }

        slot = -1;
        if (renderer is not null)
            renderer.Alpha = 1;
    }

    private void Fade(in Rect view, float realSeconds)
    {
        if (renderer is not { Enabled: true } drawn)
            return;

        var bounds = drawn.Bounds;
        var shown = drawn.Alpha;
        if (!bounds.Overlaps(view) && shown >= 1)
            return;

        var target = Revealed.AnyBehind(bounds, Transform.Position.Y) ? Alpha : 1;
        if (shown != target)
            drawn.Alpha = Maths.MoveTowards(shown, target, realSeconds * (1 - Alpha) / MathF.Max(Seconds, 0.001f));
    }
}
