/*
 * Floods a grid outward from the start and keeps each place inside the area where the hero's
 * circle meets no fixed wall. Reaches then measures from those places. If the start itself is
 * walled, there are none and nothing is in reach.
 */
namespace Vyr.Tests;

/// <summary>Where the hero can get to, given that gates open, moving walls move on and crates break.</summary>
internal sealed class WalkableGround
{
    private const float Spacing = 0.5f;
    private const float HeroRadius = 0.7f;

    private static readonly (int X, int Y)[] Sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    private readonly LayerMask walls = Layers.Mask("Blockage", "EntityBlockage", "Border");
    private readonly Collider?[] found = new Collider?[8];
    private readonly List<Vector2> places = [];

    public WalkableGround(Vector2 start, Rect area)
    {
        // Nodes are marked when queued, so none is queued twice.
        HashSet<(int, int)> seen = [(0, 0)];
        Queue<(int X, int Y)> frontier = new([(0, 0)]);
        while (frontier.TryDequeue(out var node))
        {
            var place = start + new Vector2(node.X, node.Y) * Spacing;
            if (!area.Contains(place) || IsWalled(place))
                continue;
            places.Add(place);
            foreach (var next in Sides.Select(side => (node.X + side.X, node.Y + side.Y)).Where(seen.Add))
                frontier.Enqueue(next);
        }
    }

    public bool Reaches(Vector2 target, float within) => places.Exists(place => Vector2.Distance(place, target) <= within);

    /// <summary>
    /// Take keeps to the hits of this query, as the shared buffer may hold older ones. Walls that
    /// belong to a Body do not block.
    /// </summary>
    private bool IsWalled(Vector2 place) =>
        found.Take(Physics.OverlapCircle(place, HeroRadius, walls, found)).Any(wall => wall!.GetInParents<Body>() is null);
}
