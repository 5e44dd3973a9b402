/*
 * Keeps a marker at a position local to its parent, and makes the latest one created reachable
 * through instance. AttachToTarget puts it under a target and resets it; Show, MoveTo and Teleport
 * then drive it, and GetWorldPosition reads where it stands.
 */
namespace Vyr;

/// <summary>The marker that a secondary weapon aimed at a position is moved with. Hangs under the hero.</summary>
public sealed class CrossHair : Component
{
    private const float Depth = 10;

    private Transform cachedTransform = null!;

    /// <summary>True from <see cref="Show"/> until <see cref="Reset"/>.</summary>
    private bool active = true;

    public Vector2 moveSpeed;

    public static CrossHair? instance { get; private set; }

    public bool Active => active;

    public void AttachToTarget(Transform target)
    {
        cachedTransform.SetParent(target);
        Reset();
    }

    public void Reset()
    {
        // The flag starts true, so the first call does hide the marker. Hide leaves it set, so a
        // marker that was only hidden is still recentred here.
        if (!active)
            return;
        active = false;
        MoveTo(Vector2.Zero);
        Hide();
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        active = true;
    }

    public void Hide() => SceneObject.SetActive(false);

    public void MoveTo(Vector2 pos)
    {
        cachedTransform.LocalPosition = pos;
        cachedTransform.Z = Depth;
    }

    public void Teleport(Vector2 enemyPos, Vector2 location, float maxRange)
    {
        var offset = enemyPos - location;
        // Keeps the direction and caps the length: an offset of (30, 40) with a maxRange of 25
        // gives (15, 20).
        MoveTo(offset.Normalized() * MathF.Min(offset.Length(), maxRange));
    }

    public Vector2 GetWorldPosition() => cachedTransform.Position;

    internal static void ResetStatics() => instance = null;

    protected override void WhenCreated()
    {
        instance = this;
        cachedTransform = Transform;
    }
}
