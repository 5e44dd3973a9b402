/*
 * Turns its transform to an aim direction and shows or hides its object. The isVisible flag starts
 * true, so that the first Reset, which AttachToTarget also calls, does clear the pose and hide the
 * line.
 */
namespace Vyr;

/// <summary>The line that shows where a weapon aimed along a direction will fire.</summary>
public sealed class LazerPointer : Component
{
    private Transform cachedTransform = null!;
    private bool isVisible = true;
    private Vector2 dir;

    public bool IsVisible => isVisible;

    public void AttachToTarget(Transform target)
    {
        cachedTransform.SetParent(target);
        Reset();
    }

    public void Reset()
    {
        if (!isVisible)
            return;
        cachedTransform.ResetPose();
        Hide();
    }

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    public void SetDir(Vector2 dir)
    {
        // Kept as given, since the transform takes only its angle. Reset leaves it alone, so
        // GetDir still returns the last direction.
        this.dir = dir;
        cachedTransform.PointAlong(dir.Degrees());
    }

    public Vector2 GetDir() => dir;

    protected override void WhenCreated() => cachedTransform = Transform;

    private void SetVisible(bool visible)
    {
        isVisible = visible;
        SceneObject.SetActive(visible);
    }
}
