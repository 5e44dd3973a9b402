namespace Vyr.Engine;

/// <summary>What a search asks of each collider's reach, which the grid keeps at hand.</summary>
internal interface IReachTest
{
    bool Passes(in Aabb reach);
}

/// <summary>Reaches that overlap an area.</summary>
internal readonly struct Overlapping(Aabb area) : IReachTest
{
    public bool Passes(in Aabb reach) => reach.Overlaps(area);
}

/// <summary>Reaches that overlap an area and that a ray crosses before a distance, with a hair to spare.</summary>
internal readonly struct CrossedBy(Aabb area, Vector2 origin, Vector2 direction, float distance) : IReachTest
{
    public bool Passes(in Aabb reach) => reach.Overlaps(area) && reach.Grown(0.01f).IsCrossedBy(origin, direction, distance);
}
