namespace Vyr;

/// <summary>Puts a room's enemies and props in their places as it is built. A room that is only looked at stays empty.</summary>
public sealed class Furniture : Component
{
    [Authored] private Placement[] placements = [];

    /// <summary>Each piece with its place, in units from the room's middle.</summary>
    public IEnumerable<(SceneObject Go, Vector2 At)> Pieces =>
        placements.SelectMany(placement => placement.at.Select(offset => (placement.go, offset)));

    protected override void WhenCreated()
    {
        if (StageLocator.Instance.Get() is null)
            return;

        foreach (var placement in placements)
        {
            foreach (var offset in placement.at)
                placement.go.Instantiate(Transform.TransformPoint(offset), 0, Transform);
        }
    }

    private sealed class Placement
    {
        public SceneObject go = null!;

        /// <summary>Units from the room's middle.</summary>
        public Vector2[] at = [];
    }
}
