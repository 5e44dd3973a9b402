namespace Vyr;

/// <summary>Makes its bound calls each time something with the tag enters or leaves the area.</summary>
public sealed class AreaCustomLudraEvent : Component, ITriggerEnter, ITriggerExit
{
    [Authored] private BoundEvent? OnEnterEvent;
    [Authored] private BoundEvent? OnExitEvent;
    [Authored] private string expectedTag = "";

    public void WhenTriggerEntered(Collider other) => InvokeFor(other, OnEnterEvent);

    public void WhenTriggerExited(Collider other) => InvokeFor(other, OnExitEvent);

    private void InvokeFor(Collider other, BoundEvent? calls)
    {
        if (other.SceneObject.Tag == expectedTag)
        {
            calls?.Invoke();
        }
    }
}
