namespace Vyr.Engine;

/// <summary>Moves the camera on its object: follows targets smoothly, obeys position rules and shakes.</summary>
public sealed class CameraRig : Component
{
    /// <summary>Roughly the seconds by which the camera trails its targets, on each axis.</summary>
    public Vector2 smoothness = new(0.15f, 0.15f);

    private readonly List<Transform> targets = [];
    private readonly List<CameraRule> rules = [];
    private readonly Shaker shaker = new();
    private Vector2 followed;

    /// <summary>The rig of the loaded scene.</summary>
    public static CameraRig? Current { get; private set; }

    public Camera Camera { get; private set; } = null!;

    /// <summary>Where the camera is, shakes aside.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>A paused rig stays where it is, but still shakes.</summary>
    public bool IsPaused { get; set; }

    /// <summary>Half the width and height of the view, in world units.</summary>
    public Vector2 HalfExtents => Camera.HalfSize;

    /// <summary>The middle of the targets, or the camera's own position when there are none.</summary>
    /// <remarks>A target that stands nowhere, as one whose position became not a number, is passed over: a single frame of it would
    /// otherwise leave the view nowhere for good, since the view follows on from where it was.</remarks>
    public Vector2 TargetPosition
    {
        get
        {
            targets.RemoveAll(static target => !target.Exists());
            (Vector2 sum, int count) = (Vector2.Zero, 0);
            foreach (Transform target in targets)
            {
                Vector2 place = target.Position + target.DrawOffset;
                if (IsFinite(place))
                {
                    (sum, count) = (sum + place, count + 1);
                }
            }

            return count > 0 ? sum / count : Position;
        }
    }

    public void AddTarget(Transform target)
    {
        if (!targets.Contains(target))
        {
            targets.Add(target);
        }
    }

    public void RemoveTarget(Transform target) => targets.Remove(target);

    internal void AddRule(CameraRule rule)
    {
        rules.Add(rule);
        rules.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    internal void RemoveRule(CameraRule rule) => rules.Remove(rule);

    /// <summary>Goes there at once, or as near as the rules allow.</summary>
    public void MoveTo(Vector2 position)
    {
        followed = position;
        Place(0);
    }

    public void Shake(ShakePreset preset) => shaker.Start(preset);

    internal static void Reset() => Current = null;

    protected override void WhenCreated()
    {
        Current = this;
        Camera = this.Require<Camera>();
        Position = followed = Transform.Position;
    }

    protected override void AfterFrame()
    {
        shaker.Advance(Time.Delta);
        if (IsPaused)
        {
            Transform.Position = Position + shaker.Offset;
            return;
        }

        followed += (TargetPosition - followed) * new Vector2(CatchUp(smoothness.X), CatchUp(smoothness.Y));
        Place(Time.Delta);
    }

    protected override void WhenDestroyed()
    {
        if (Current == this)
        {
            Current = null;
        }
    }

    private static bool IsFinite(Vector2 place) => float.IsFinite(place.X) && float.IsFinite(place.Y);

    // The share of the gap that closes this frame, the same over a second at any frame rate.
    private static float CatchUp(float lag) => lag > 0 ? 1 - MathF.Exp(-Time.Delta / lag) : 1;

    private void Place(float deltaTime)
    {
        Vector2 position = followed;
        foreach (CameraRule rule in rules)
        {
            position = rule.OverridePosition(deltaTime, position);
        }

        // A rule that loses its way keeps the view where it was, rather than nowhere from then on.
        if (!IsFinite(position))
        {
            (position, followed) = (Position, Position);
        }

        Position = position;
        Transform.Position = position + shaker.Offset;
    }
}
