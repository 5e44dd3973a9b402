namespace Vyr.Engine;

/// <summary>Moves a disc so that it glides along walls and round their corners, and never crosses one.</summary>
internal static class WallSlide
{
    /// <summary>The disc is left this deep in a wall, so that the two still touch.</summary>
    private const float Overlap = 0.002f;
    private const float SmallestRadius = 0.05f;
    private const int MostPushes = 4;

    /// <summary>How far a collider that wants to make a move from a position really gets.</summary>
    public static Vector2 Move(Collider collider, Vector2 center, Vector2 move, int layers)
    {
        float radius = Math.Max(collider.CoreRadius, SmallestRadius) - Overlap;
        float length = move.Length();
        var near = Physics.World.Search(new Aabb(center, center).Grown(radius + length), layers, triggers: false);
        if (!HasWall(near))
            return move;

        // Strides under the radius keep the centre on its own side of a wall without thickness.
        int strides = (int)(length / (radius / 2)) + 1;
        var pushed = Vector2.Zero;
        for (int stride = 1; stride <= strides; stride++)
        {
            var unhindered = center + move * ((float)stride / strides);
            for (int i = 0; i < MostPushes && DeepestPush(near, unhindered + pushed, radius) is { } push; i++)
                pushed += push;
        }

        return move + pushed;
    }

    private static bool HasWall(ReadOnlySpan<Collider> colliders)
    {
        foreach (var collider in colliders)
        {
            if (collider.IsWall)
                return true;
        }

        return false;
    }

    /// <summary>Deepest first: at the seam of two tiles, the corner of the next one would otherwise push backwards.</summary>
    private static Vector2? DeepestPush(ReadOnlySpan<Collider> near, Vector2 center, float radius)
    {
        Vector2? push = null;
        float deepest = 1e-4f;
        foreach (var wall in near)
        {
            if (!wall.IsWall)
                continue;

            var outline = wall.Outline;
            var away = center - outline.NearestOnRun(center);
            float side = outline.Encloses(center) ? -1 : 1;
            float depth = radius + outline.Radius - away.Length() * side;
            if (depth > deepest)
                (deepest, push) = (depth, away.Normalized() * side * depth);
        }

        return push;
    }
}
