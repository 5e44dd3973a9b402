/*
 * Finds where parallel rays first meet a set of solids. The constructor turns space so that the
 * rays run along z, and lists each solid in the grid cells that its bounds overlap. A ray then
 * stays within one cell, so Cast looks up that cell and lets each Target in it march. The
 * direction must have length 1, because Cast compares depths along z with distances along the ray.
 */
namespace Vyr.Tools.Baking;

/// <summary>Casts parallel rays. Solids are sorted into a grid across the rays, so each ray meets only a few.</summary>
internal sealed class RayCaster
{
    private const int MostSteps = 64;
    /// <summary>
    /// Both are lengths in the solid's own space, not along the ray.
    /// </summary>
    private const float Contact = 0.02f, LeastStep = 0.04f;

    private readonly Matrix4x4 toGrid;
    private readonly List<Target>?[] cells;
    private readonly Vector2 corner, cellSize;
    private readonly int side;

    public RayCaster(List<Solid> solids, Vector3 direction)
    {
        toGrid = Matrix4x4.Transpose(Space.Along(direction));
        var targets = solids.Select(solid => new Target(solid, direction, solid.Extent(solid.Place * toGrid))).ToList();
        side = Math.Clamp(solids.Count / 6, 8, 256);
        cells = new List<Target>?[side * side];
        // The bounds start from 0 and 1 rather than from a solid, so the cells have a width above
        // zero even when there are no solids.
        corner = targets.Aggregate(Vector3.Zero, (low, target) => Vector3.Min(low, target.Low)).AsVector2();
        cellSize = (targets.Aggregate(Vector3.One, (high, target) => Vector3.Max(high, target.High)).AsVector2() - corner) / side;
        // Each cell's list inherits this order by nearest depth, which Cast needs in order to stop
        // early.
        foreach (var target in targets.OrderBy(target => target.Low.Z))
        {
            var (first, last) = (CellOf(target.Low), CellOf(target.High));
            for (var y = first.Y; y <= last.Y; y++)
            {
                for (var x = first.X; x <= last.X; x++)
                    (cells[y * side + x] ??= []).Add(target);
            }
        }
    }

    /// <summary>The first surface between two distances from the origin.</summary>
    public Hit? Cast(Vector3 origin, float near, float far, bool anyWillDo = false)
    {
        var start = Vector3.Transform(origin, toGrid);
        var (x, y) = CellOf(start);
        if (cells[y * side + x] is not { } targets)
            return null;

        Hit? first = null;
        foreach (var target in targets)
        {
            // Targets further on begin at least as deep, so none of them can come before a hit
            // that has already shortened far.
            if (target.Low.Z - start.Z > far || (anyWillDo && first is not null))
                break;
            if (target.March(origin, near, far) is { } hit)
                (first, far) = (hit, hit.Distance);
        }

        return first;
    }

    /// <summary>
    /// Clamping keeps the index valid for points on the high edge or outside the grid; March's box
    /// test still rejects what such a ray misses.
    /// </summary>
    private (int X, int Y) CellOf(Vector3 point)
    {
        var cell = Vector2.Clamp((point.AsVector2() - corner) / cellSize, Vector2.Zero, new Vector2(side - 1));
        return ((int)cell.X, (int)cell.Y);
    }

    /// <summary>Where a ray met a solid, in the solid's own space.</summary>
    internal readonly record struct Hit(Target Target, float Distance, Vector3 Local);

    /// <summary>A solid with what every ray needs of it worked out.</summary>
    internal sealed class Target
    {
        private readonly Matrix4x4 toLocal;
        private readonly Vector3 heading, inverseHeading;
        private readonly float pace;

        public Target(Solid solid, Vector3 direction, (Vector3, Vector3) extent)
        {
            Solid = solid;
            (Low, High) = extent;
            Matrix4x4.Invert(solid.Place, out toLocal);
            heading = Vector3.TransformNormal(direction, toLocal);
            // A heading of 0 along an axis becomes a tiny one of the same sign, which avoids
            // dividing by zero in the box test.
            inverseHeading = Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(heading), new Vector3(1e-6f)), heading);
            // Turns local lengths into distance along the ray: a solid scaled by 2 has a heading
            // of length 0.5 and a pace of 2, so a gap of 3 moves the ray on by 6.
            pace = 1 / heading.Length();
        }

        public Solid Solid { get; }
        public Vector3 Low { get; }
        public Vector3 High { get; }

        public Vector3 NormalAt(Vector3 local)
        {
            // Normals need the transposed inverse of the place to stay upright on a stretched
            // surface.
            var normal = Vector3.TransformNormal(Solid.Gradient(local, 0.15f / pace), Matrix4x4.Transpose(toLocal));
            return normal == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(normal);
        }

        /// <summary>
        /// Steps by the signed distance, only between where the ray enters and leaves the solid's
        /// box. The result is null if the box is missed or the steps run out, and an origin inside
        /// the solid hits at near.
        /// </summary>
        public Hit? March(Vector3 origin, float near, float far)
        {
            var start = Vector3.Transform(origin, toLocal);
            Vector3 middle = -start * inverseHeading, reach = Vector3.Abs(inverseHeading) * Solid.Shape.HalfSize;
            Vector3 enter = middle - reach, leave = middle + reach;
            var distance = Math.Max(Math.Max(near, enter.X), Math.Max(enter.Y, enter.Z));
            far = Math.Min(Math.Min(far, leave.X), Math.Min(leave.Y, leave.Z));
            for (var step = 0; step < MostSteps && distance <= far; step++)
            {
                var local = start + heading * distance;
                var gap = Solid.Distance(local);
                if (gap < Contact)
                    return new Hit(this, distance, local);
                distance += Math.Max(gap, LeastStep) * pace;
            }

            return null;
        }
    }
}
