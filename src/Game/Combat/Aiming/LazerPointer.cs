namespace Vyr;

/// <summary>The line that shows where a weapon aimed along a direction will fire.</summary>
public sealed class LazerPointer : Component
{
    private Vector2 dir;

    public bool IsVisible { get; private set; } = true;

    public void AttachToTarget(Transform target)
    {
        Transform.SetParent(target);
        Reset();
    }

    public void Reset()
    {
        if (!IsVisible)
            return;
        Transform.ResetPose();
        Hide();
    }

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    public void SetDir(Vector2 dir)
    {
        this.dir = dir;
        Transform.PointAlong(dir.Degrees());
    }

    public Vector2 GetDir() => dir;

    private void SetVisible(bool visible)
    {
        IsVisible = visible;
        SceneObject.SetActive(visible);
    }
}
