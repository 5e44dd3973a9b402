namespace Vyr;

/// <summary>Puts a room's enemies and props in their places as it is built. A room that is only looked at stays empty.</summary>
public sealed class Furniture : Component
{
    [Authored] private Placement[] placements = [];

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
