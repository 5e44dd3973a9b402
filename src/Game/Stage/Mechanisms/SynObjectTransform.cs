/*
 * Follows its leader after each frame, copying the angle or the position but not both. The event
 * needs a leader that has been seen at least once, so a transform that was never set invokes
 * nothing.
 */
namespace Vyr;

/// <summary>Copies another object's position or angle, and makes its bound calls when that object is gone.</summary>
public sealed class SynObjectTransform : Component
{
    public Transform? objectTransform;

    [Authored] private TransformAttribute attribute;
    [Authored] private BoundEvent? ludraEvent;

    private bool start;

    public enum TransformAttribute
    {
        position,
        rotate,
    }

    protected override void AfterFrame()
    {
        if (objectTransform.Exists())
        {
            start = true;
            Follow(objectTransform);
        }
        else if (start)
        {
            // Cleared so that one loss invokes the event once; a new leader arms it again.
            start = false;
            ludraEvent?.Invoke();
        }
    }

    private void Follow(Transform leader)
    {
        if (attribute == TransformAttribute.rotate)
        {
            Transform.Angle = leader.Angle;
        }
        else
        {
            Transform.Position = leader.Position;
        }
    }
}
