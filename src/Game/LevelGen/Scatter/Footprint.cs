namespace Vyr;

/// <summary>Works out the boxes that a template covers around its position.</summary>
internal static class Footprint
{
    public static Rect[] Of(SceneObject template)
    {
        var colliders = template.GetAllInChildren<Collider>(includeInactive: true);
        if (colliders.Count > 0)
            return [.. colliders.Select(collider => BoxOf(collider, template))];
        if (template.Get<BoxBounds>() is { } bounds)
            return [Rect.FromCenter(bounds.offset, 2 * bounds.extends)];
        return template.Get<SpriteRenderer>() is { } sprite ? [sprite.Bounds] : [];
    }

    private static Rect BoxOf(Collider collider, SceneObject template) => collider switch
    {
        BoxCollider box => Rect.FromCenter(box.Offset, box.Size),
        CircleCollider circle => Rect.FromCenter(circle.Offset, new Vector2(2 * circle.Radius)),
        PolygonCollider polygon =>
            polygon.Points.ToArray().Aggregate(default(Rect), (box, point) => box.Union(new Rect(point, default))),
        _ => new Rect(collider.Transform.Position - template.Transform.Position + collider.Offset, default),
    };
}
