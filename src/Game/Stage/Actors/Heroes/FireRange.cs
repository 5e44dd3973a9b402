/*
 * Parents a ring to a target and toggles its object, with Active telling whether there is anything
 * for Reset to undo.
 */
namespace Vyr;

/// <summary>The ring that shows a secondary weapon's reach while it is aimed.</summary>
public sealed class FireRange : Component
{
    [Authored] private CircleShape shape = null!;

    /// <summary>
    /// Starts true so that the first Reset, from AttachToTarget, passes its guard and hides the new
    /// ring.
    /// </summary>
    [Transient] public bool Active { get; private set; } = true;

    public void AttachToTarget(Transform target)
    {
        Transform.SetParent(target);
        Reset();
    }

    public void Show(float range)
    {
        SceneObject.SetActive(true);
        Active = true;
        shape.xradius = shape.yradius = range;
        shape.RebuildPoints();
    }

    public void Reset()
    {
        if (!Active)
            return;

        Active = false;
        Transform.LocalPosition = Vector2.Zero;
        Hide();
    }

    public void Hide() => SceneObject.SetActive(false);
}
