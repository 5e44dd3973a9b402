namespace Vyr;

/// <summary>The places of a group's members, in cells from its centre. Each is drawn only when it is asked for.</summary>
internal static class GroupPatterns
{
    public static IEnumerable<Vector2> Cloud(DefaultObjectConfiguration entry) =>
        Used(entry, DrawCount(entry)).Select(_ => Rng.InUnitCircle).Select(point => entry.radius * new Vector2(
            MathF.CopySign(MathF.Pow(MathF.Abs(point.X), entry.gravity + 1), point.X),
            MathF.CopySign(MathF.Pow(MathF.Abs(point.Y), entry.gravity + 1), point.Y)));

    /// <summary>The circle is divided by the drawn count, but only the smallest count of places is tried.</summary>
    public static IEnumerable<Vector2> Ring(DefaultObjectConfiguration entry)
    {
        var step = 360f / Math.Max(1, DrawCount(entry));
        return Used(entry, entry.childSpawnCountMin)
            .Select(i => entry.radius * (entry.randomDistribution ? Rng.InUnitCircle.Normalized() : Maths.Direction(step * i)));
    }

    public static IEnumerable<Vector2> Grid(DefaultObjectConfiguration entry)
    {
        var (columns, rows) = entry.gridDimension;
        return Used(entry, columns * rows)
            .Select(i => entry.gridCellSize * new Vector2(i / rows - columns / 2f, i % rows - rows / 2f));
    }

    private static int DrawCount(DefaultObjectConfiguration entry) =>
        Rng.Range(entry.childSpawnCountMin, entry.childSpawnCountMax);

    private static IEnumerable<int> Used(DefaultObjectConfiguration entry, int count) =>
        Enumerable.Range(0, Math.Max(0, count)).Where(_ => Rng.Value <= entry.multiObjectWeight);
}
