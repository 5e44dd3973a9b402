namespace Vyr;

/// <summary>The line that shows where a weapon aimed along a direction will fire.</summary>
public sealed class LazerPointer : Component
{
    private Transform cachedTransform = null!;
    private Vector2 dir;

    public bool IsVisible { get; private set; } = true;

    public void AttachToTarget(Transform target)
    {
        cachedTransform.SetParent(target);
        Reset();
    }

    public void Reset()
    {
        if (!IsVisible)
            return;
        cachedTransform.ResetPose();
        Hide();
    }

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    public void SetDir(Vector2 dir)
    {
        this.dir = dir;
        cachedTransform.PointAlong(dir.Degrees());
    }

    public Vector2 GetDir() => dir;

    protected override void WhenCreated() => cachedTransform = Transform;

    private void SetVisible(bool visible)
    {
        IsVisible = visible;
        SceneObject.SetActive(visible);
    }
}
