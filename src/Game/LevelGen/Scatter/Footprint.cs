/*
 * Measures templates for PlacementRules in two ways. Of gives the boxes used to check tile types
 * and overlaps, while ObstaclesOf gives only what blocks a walker, which OpenGround then takes
 * from the free floor. Both count from the template's position, so the caller shifts the boxes to
 * the place it is trying.
 */
namespace Vyr;

/// <summary>Works out the boxes that a template covers around its position.</summary>
internal static class Footprint
{
    /// <summary>
    /// The first source found decides: colliders, even triggers and inactive ones, then BoxBounds,
    /// then the sprite. With none of them the result is empty.
    /// </summary>
    public static Rect[] Of(SceneObject template)
    {
        var colliders = template.GetAllInChildren<Collider>(includeInactive: true);
        if (colliders.Count > 0)
            return [.. colliders.Select(collider => BoxOf(collider, template))];
        if (template.Get<BoxBounds>() is { } bounds)
            return [Rect.FromCenter(bounds.offset, 2 * bounds.extends)];
        return template.Get<SpriteRenderer>() is { } sprite ? [sprite.Bounds] : [];
    }

    /// <summary>
    /// The boxes, around the template's position, of what will stand in a walker's way: its solid colliders that do not move, and
    /// those of its furniture.
    /// </summary>
    public static List<Rect> ObstaclesOf(SceneObject template)
    {
        var origin = template.Transform.Position;
        var walker = Layers.Index("Player");
        var boxes = template.GetAllInChildren<Collider>(includeInactive: true)
            .Where(collider => !collider.IsTrigger && Layers.Meet(walker, collider.SceneObject.Layer))
            .Where(collider => collider.GetInParents<Body>() is null)
            .Select(collider => Moved(collider.Bounds, -origin))
            .ToList();
        foreach (var furniture in template.GetAllInChildren<Furniture>(includeInactive: true))
        {
            // Furniture creates its pieces only in a built level, so they are measured from its
            // list. A piece's own furniture is followed too, so pieces must not lead back to their
            // template.
            var middle = furniture.Transform.Position - origin;
            boxes.AddRange(furniture.Pieces.SelectMany(piece => ObstaclesOf(piece.Go).Select(box => Moved(box, middle + piece.At))));
        }

        return boxes;
    }

    public static Rect Moved(Rect box, Vector2 by) => new(box.Min + by, box.Size);

    /// <summary>
    /// A circle of radius 1.5 gives a 3 by 3 box around its offset; a collider of another kind
    /// counts as a point without size.
    /// </summary>
    private static Rect BoxOf(Collider collider, SceneObject template) => collider switch
    {
        BoxCollider box => Rect.FromCenter(box.Offset, box.Size),
        CircleCollider circle => Rect.FromCenter(circle.Offset, new Vector2(2 * circle.Radius)),
        PolygonCollider polygon =>
            polygon.Points.ToArray().Aggregate(default(Rect), (box, point) => box.Union(new Rect(point, default))),
        _ => new Rect(collider.Transform.Position - template.Transform.Position + collider.Offset, default),
    };
}
