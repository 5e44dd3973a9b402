namespace Vyr;

/// <summary>Marks solid scenery that no road may run through: once the level stands, whatever a road crosses is taken away.</summary>
public sealed class OffRoad : Component
{
    /// <summary>The steps, in units, at which a stretch of road is tried against what stands near it.</summary>
    private const float Stride = 0.25f;

    /// <summary>Takes away every marked object that a road of the plan crosses, at once.</summary>
    public static void Clear(GroundPlan plan)
    {
        foreach (var mark in Crossed(plan))
        {
            // Switched off at once, so that the paths about to be laid see the way clear.

            mark.SceneObject.SetActive(false);
            mark.SceneObject.Destroy();
        }
    }

    /// <summary>The marked objects, switched on, that a road of the plan runs through.</summary>
    public static List<OffRoad> Crossed(GroundPlan plan)
    {
        if (plan.Theme.road is not { } road || plan.Roads.Count == 0)
            return [];

        var half = road.width / 2 / DrawList.PixelsPerUnit;
        var stretches = plan.Roads.SelectMany(line => line.Zip(line.Skip(1))).ToList();
        return [.. Scenes.FindAll<OffRoad>().Where(mark => mark.IsActiveAndEnabled && mark.IsCrossed(stretches, half))];
    }

    private bool IsCrossed(List<(Vector2 From, Vector2 To)> stretches, float half)
    {
        var box = this.Get<Collider>()?.Bounds ?? Rect.FromCenter(Transform.Position, Vector2.Zero);
        var near = half + box.Size.Length() / 2;
        return stretches.Any(stretch => Distance(box.Center, stretch) < near && Touches(box, stretch, half));
    }

    private static bool Touches(Rect box, (Vector2 From, Vector2 To) stretch, float half)
    {
        var steps = Math.Max(1, Maths.CeilToInt(Vector2.Distance(stretch.From, stretch.To) / Stride));
        for (var i = 0; i <= steps; i++)
        {
            var point = Vector2.Lerp(stretch.From, stretch.To, (float)i / steps);
            if (Vector2.Distance(box.ClosestPoint(point), point) < half)
                return true;
        }

        return false;
    }

    private static float Distance(Vector2 point, (Vector2 From, Vector2 To) stretch)
    {
        var along = stretch.To - stretch.From;
        var t = along.LengthSquared() > 0 ? Maths.Clamp01(Vector2.Dot(point - stretch.From, along) / along.LengthSquared()) : 0;
        return Vector2.Distance(point, stretch.From + along * t);
    }
}
