namespace Vyr.Tools.Baking;

/// <summary>The shapes that effects are made of.</summary>
internal enum BlotShape { Disc, Puff, Glow, Ring, Star, Streak, Box, Poly, Bolt, Sky }

/// <summary>One shape at one moment, around the origin and pointing along x.</summary>
internal sealed record Blot(
    BlotShape Shape, float Radius, float Length, float Width, int Points, float Sweep, Vector2[] Corners, int Seed)
{
    private const int BoltKinks = 8;

    private readonly Vector2[] outline = Shape switch
    {
        BlotShape.Star => [.. Enumerable.Range(0, Points * 2).Select(i =>
            Maths.Direction(180f * i / Points) * (i % 2 == 0 ? Radius : Width))],
        BlotShape.Bolt => [.. Enumerable.Range(0, BoltKinks + 1).Select(i =>
            new Vector2(Length * i / BoltKinks, i % BoltKinks == 0 ? 0 : Radius * Noise.Signed(Seed, i)))],
        _ => [.. Corners.Select(corner => corner * Radius)],
    };

    /// <summary>How far from the origin the shape reaches at most.</summary>
    public float Reach => Shape == BlotShape.Poly ? outline.Max(corner => corner.Length()) : Radius + Length + Width;

    /// <summary>0 on the edge and 1 at the core. Negative outside.</summary>
    public float Depth(Vector2 point) => Shape switch
    {
        BlotShape.Ring => OutsideSweep(point) ? -1 : 1 - Math.Abs(point.Length() - Radius) / (Width / 2 * Taper(point)),
        BlotShape.Star => Polygon.Distance(outline, point) / -Width,
        BlotShape.Poly => Polygon.Distance(outline, point) / -Width,
        BlotShape.Streak => StreakDepth(point),
        BlotShape.Box => Math.Abs(point.X) > Length / 2 ? -1 : 1 - Math.Abs(point.Y) / (Width / 2),
        BlotShape.Sky => Math.Abs(point.X) > Length / 2 || Math.Abs(point.Y) > Width / 2 ? -1 : 0.5f - point.Y / Width,
        BlotShape.Bolt => 1 - DistanceToBolt(point) / (Width / 2),
        _ => 1 - new Vector2(point.X / (Radius + Length / 2), point.Y / Radius).Length(),
    };

    /// <summary>A round head on the origin and a tail that thins out behind it.</summary>
    private float StreakDepth(Vector2 point)
    {
        var along = Math.Clamp(-point.X / Math.Max(Length, 0.01f), 0, 1);
        return (Radius * (1 - along * along * 0.85f) - Vector2.Distance(point, new Vector2(-along * Length, 0))) / Radius;
    }

    private float DistanceToBolt(Vector2 point) =>
        Enumerable.Range(0, BoltKinks).Min(i => Polygon.DistanceToSegment(outline[i], outline[i + 1], point));

    private bool OutsideSweep(Vector2 point) => Math.Abs(Maths.DeltaAngle(0, Maths.AngleOf(point))) > Math.Abs(Sweep) / 2;

    /// <summary>A negative sweep makes a crescent with pointed ends.</summary>
    private float Taper(Vector2 point) =>
        Sweep > 0 ? 1 : Math.Max(0.01f, 1 - MathF.Pow(Maths.DeltaAngle(0, Maths.AngleOf(point)) / (Sweep / 2), 2));
}
