namespace Vyr;

/// <summary>Keeps an indicator on a moving target, and hides it when there is none.</summary>
public sealed class TargetFollower : Component
{
    public Transform? target;

    public void Follow(Transform? followed)
    {
        target = followed;
        MoveOntoTarget();
        SceneObject.SetActive(true);
    }

    public void StopFollow()
    {
        target = null;
        SceneObject.SetActive(false);
    }

    protected override void AfterFrame() => MoveOntoTarget();

    private void MoveOntoTarget()
    {
        if (target.Exists())
            (Transform.Position, Transform.Z) = (target.Position, target.Z);
        else
            SceneObject.SetActive(false);
    }
}
