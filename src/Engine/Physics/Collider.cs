using System.Runtime.InteropServices;

namespace Vyr.Engine;

/// <summary>
/// A shape that touches others. A solid one pushes and is pushed through its <see cref="Engine.Body"/>, or is a wall without
/// one. A trigger only senses; without a body it is swept from its last position, so that a fast one misses nothing.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A sensor that moves further than this between two steps was put there and did not fly.</summary>
    private const float LongestSweep = 4;

    private Vector2[] worldPoints = [];
    private int worldPointCount;
    // A disc's one point is kept here, not in the array, which spares a visit to another object whenever it is looked at.
    private Vector2 onlyPoint;
    private float worldRadius;
    private Aabb extent;
    private Vector2 sweepStart;
    private bool hasSweepStart;
    private bool isStale;
    private bool needsBody;

    /// <summary>The area that the collider covers now and has swept since the last step.</summary>
    internal Aabb Reach;
    internal ColliderGrid.CellRange Cells;
    internal int GridSlot;
    internal int GridEntry;
    internal int RayMark;
    internal int WorldSlot = -1;
    internal int FiledLayer;
    internal bool FiledAsTrigger;

    /// <summary>The next collider of the same object, which its transform tells of moves after this one.</summary>
    internal Collider? NextOnTransform;

    /// <summary>Set when the object changes layers, so that a refresh need not visit the object to ask.</summary>
    internal bool LayerMoved;
    internal Body? AttachedBody;
    internal Solver.Solid? Solid;

    /// <summary>The newest of the pairs that this collider is in; each pair links to the next of each side.</summary>
    internal ContactPair? FirstPair;
    internal int PairCount;

    public bool IsTrigger
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    public Vector2 Offset
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    /// <summary>The nearest body on this object or above it.</summary>
    public Body? Body => IsInWorld && !needsBody ? AttachedBody : this.GetInParents<Body>();

    /// <summary>The box around the shape in the world. It can be read from a template too.</summary>
    public Rect Bounds => CurrentOutline.Measure().ToRect();

    internal bool IsInWorld => WorldSlot >= 0;

    /// <summary>Counts the times that the collider has left the world, which tells a reissued one from its former self.</summary>
    internal int Life { get; private set; }

    /// <summary>A single point encloses nothing, filled or not, so a disc need not ask.</summary>
    internal Outline Outline => new(WorldPoints, worldRadius, worldPointCount > 1 && IsFilled);

    /// <summary>Solid, and never pushed.</summary>
    internal bool IsWall => !IsTrigger && AttachedBody is null or { Type: BodyType.Static };

    internal Vector2 Center => extent.Center;

    internal bool IsSwept { get; private set; }

    /// <summary>The sweep of a disc covers all of it, so the shape itself needs no test.</summary>
    internal bool IsSweptDisc => IsSwept && worldPointCount == 1;

    internal Vector2 SweepStart => IsSwept ? sweepStart : Center;

    /// <summary>The radius of a disc at the centre that stands for the shape when it is swept or slid along walls.</summary>
    internal float CoreRadius => worldPointCount == 1 ? worldRadius
        : Outline.Encloses(Center) ? Vector2.Distance(Outline.NearestOnRun(Center), Center) : 0;

    private protected abstract int PointCount { get; }

    private Span<Vector2> WorldPoints =>
        worldPointCount == 1 ? MemoryMarshal.CreateSpan(ref onlyPoint, 1) : worldPoints.AsSpan(0, worldPointCount);

    private protected virtual bool IsFilled => false;

    private Outline CurrentOutline
    {
        get
        {
            if (isStale || !IsInWorld)
                Place();
            return Outline;
        }
    }

    public bool Contains(Vector2 point) => CurrentOutline.Contains(point);

    /// <summary>The point of the shape nearest to a point, which is that point itself when it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        var outline = CurrentOutline;
        if (outline.Contains(point))
            return point;

        var nearest = outline.NearestOnRun(point);
        return nearest + (point - nearest).Normalized() * outline.Radius;
    }

    /// <summary>Fills the start of a buffer with the other colliders that overlap this one now, and counts them.</summary>
    public int Overlap(LayerMask mask, Span<Collider?> results) => Physics.Overlap(CurrentOutline, mask, results, this);

    /// <summary>Starts the sweep where the collider is now. For a sensor that was put there, not flown.</summary>
    public void SweepFromHere()
    {
        (sweepStart, hasSweepStart) = (CurrentOutline.Measure().Center, true);
        Invalidate();
    }

    protected override void WhenCreated() => Transform.Follow(this);

    protected override void WhenEnabled() => Rejoin();

    protected override void WhenDisabled() => Leave();

    protected override void WhenDoomChanged() => Rejoin();

    protected override void WhenDestroyed() => Transform.Unfollow(this);

    protected override void WhenParentChanged() => Rejoin();

    protected override void WhenLayerChanged()
    {
        LayerMoved = true;
        Invalidate();
    }

    /// <summary>Enters or leaves the world as the collider and its body now call for, and looks for that body afresh.</summary>
    internal void Rejoin()
    {
        if (!IsActiveAndEnabled || !IsCreated || IsDoomed || this.GetInParents<Body>() is { Simulated: false })
        {
            Leave();
            return;
        }

        if (!IsInWorld)
        {
            (hasSweepStart, IsSwept) = (false, false);
            Place();
            Reach = extent;
            Physics.World.Add(this);
        }

        needsBody = true;
        Invalidate();
    }

    /// <summary>Brings the world shape up to date after a change.</summary>
    internal void UpdateShape()
    {
        isStale = false;
        if (needsBody)
            (AttachedBody, needsBody) = (this.GetInParents<Body>(), false);

        Place();
        IsSwept = hasSweepStart && IsTrigger && AttachedBody is null
            && Vector2.DistanceSquared(sweepStart, Center) is > 0 and <= LongestSweep * LongestSweep;
        var back = IsSwept ? sweepStart - Center : default;
        Reach = extent.Including(new Aabb(extent.Min + back, extent.Max + back));
    }

    internal void EndSweep() => (sweepStart, hasSweepStart, IsSwept) = (Center, true, false);

    internal void Invalidate()
    {
        if (isStale || !IsInWorld)
            return;

        isStale = true;
        Physics.World.MarkStale(this);
    }

    /// <summary>Writes the shape's points, relative to the offset, and returns the radius that thickens them.</summary>
    private protected abstract float Trace(Span<Vector2> points);

    private void Leave()
    {
        if (!IsInWorld)
            return;

        Life++;
        isStale = false;
        Physics.World.Remove(this);
    }

    private void Place()
    {
        // Most colliders in a busy fight are the discs of bullets, placed again at every move: they skip the general tracing.
        if (this is CircleCollider disc)
        {
            PlaceDisc(disc.Radius);
            return;
        }

        worldPointCount = PointCount;
        if (worldPointCount > 1 && worldPoints.Length < worldPointCount)
            worldPoints = new Vector2[worldPointCount];

        var points = WorldPoints;
        var matrix = Transform.Matrix;
        worldRadius = Trace(points) * LargerScale(matrix);
        foreach (ref var point in points)
            point = Vector2.Transform(point + Offset, matrix);
        extent = Outline.Measure();
    }

    private static float LargerScale(in Matrix3x2 matrix) => MathF.Sqrt(Math.Max(
        matrix.M11 * matrix.M11 + matrix.M12 * matrix.M12, matrix.M21 * matrix.M21 + matrix.M22 * matrix.M22));

    private void PlaceDisc(float radius)
    {
        ref readonly var matrix = ref Transform.Matrix;
        (worldPointCount, worldRadius) = (1, radius * LargerScale(matrix));
        onlyPoint = Vector2.Transform(Offset, matrix);
        extent = new Aabb(onlyPoint, onlyPoint).Grown(worldRadius);
    }
}
