/*
 * Both physics callbacks lead to TriggerIfExpected, which checks the direction, the object or tag,
 * and the spent flag. Trigger then raises the event on the target and takes away either this
 * component or its whole object. Trigger and TriggerEvent can also be called directly and skip
 * those checks; TriggerEvent leaves the flag and the component as they are.
 */
namespace Vyr;

/// <summary>Fires a script's event, once, when the expected object enters or leaves the area.</summary>
public sealed class AreaCustomEventTrigger : Component, ITriggerEnter, ITriggerExit
{
    [Authored] private string eventName = "";
    [Authored] private SceneObject? eventTarget;
    [Authored] private bool includingColliderAsFArg;
    [Authored] private TriggerType triggerType;
    [Authored] private string? expectedTag;

    /// <summary>When set, the tag is ignored.</summary>
    [Authored] private SceneObject? expectedObject;
    [Authored] private bool destroyObjectAfterTriggering;

    private bool isSpent;

    public enum TriggerType
    {
        OnEnter,
        OnExit,
    }

    public void WhenTriggerEntered(Collider other) => TriggerIfExpected(TriggerType.OnEnter, other);

    public void WhenTriggerExited(Collider other) => TriggerIfExpected(TriggerType.OnExit, other);

    public void Trigger(Collider collider)
    {
        // Set before the event is raised, so that callbacks arriving while the script reacts
        // cannot fire it again.
        isSpent = true;
        Fire(includingColliderAsFArg ? [collider] : []);
        if (destroyObjectAfterTriggering)
        {
            SceneObject.Destroy();
        }
        else
        {
            Remove();
        }
    }

    public void TriggerEvent() => Fire([]);

    private void TriggerIfExpected(TriggerType type, Collider other)
    {
        // With neither an object nor a tag set, nothing is expected and the callbacks do not fire.
        bool isExpected = expectedObject is not null
            ? other.SceneObject == expectedObject
            : !string.IsNullOrEmpty(expectedTag) && other.SceneObject.Tag == expectedTag;
        if (type == triggerType && isExpected && !isSpent)
        {
            Trigger(other);
        }
    }

    private void Fire(object?[] args) => Script.Raise(eventTarget, eventName, args);
}
