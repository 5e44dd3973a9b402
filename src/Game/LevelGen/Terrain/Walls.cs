namespace Vyr;

/// <summary>Makes the colliders of a level's blocked ground: a few merged boxes and the bevels between them.</summary>
internal static class Walls
{
    public static void Build(GroundPlan plan, Transform parent, BulletTargetMaterial material)
    {
        AddColliders(new SceneObject("Liquid", parent) { Layer = Layers.Index("EntityBlockage") }, plan, Footing.Liquid);

        var walls = new SceneObject("Walls", parent) { Layer = Layers.Index("Blockage"), Tag = "Blockage" };
        AddColliders(walls, plan, Footing.Wall);
        MarkAsBlockage(walls)?.bulletTargetMaterial = material;

        var size = new Vector2(plan.Columns, plan.Rows) * plan.CellSize;
        var border = new SceneObject("Border", parent) { Layer = Layers.Index("Border") };
        border.Add<EdgeCollider>().SetPoints(Vector2.Zero, size with { Y = 0 }, size, size with { X = 0 }, Vector2.Zero);
    }

    /// <summary>Null when a level is built only to be looked at, without a stage for the entity to join.</summary>
    public static Blockage? MarkAsBlockage(SceneObject wall) => StageLocator.Instance.Get() is null ? null : wall.Add<Blockage>();

    private static void AddColliders(SceneObject holder, GroundPlan plan, Footing kind)
    {
        foreach (var area in plan.Boxes(kind))
        {
            var box = holder.Add<BoxCollider>();
            (box.Offset, box.Size) = (area.Center, area.Size);
        }

        foreach (var triangle in plan.Bevels(kind))
            holder.Add<PolygonCollider>().SetPoints(triangle);
    }
}
