/*
 * Moves a laser bar along one axis towards one border at a time. Sweep picks the border, starts
 * the movement routine and flips the flag for the next run. Arriving only ends the routine; the
 * next sweep starts when the bar enters a collider with the right tag.
 */
namespace Vyr;

/// <summary>A laser bar that sweeps between two borders, turning round at tagged colliders.</summary>
public sealed class AxeLaser : EnemyStageActor, ITriggerEnter
{
    public bool isVertical = true;
    public bool isNextMoveUp;
    public Border border = new();
    public float moveSpeed = 1;
    public string collisionTag = "Box";

    public Routine LaserMoveTo(Vector2 position) => StartRoutine(IE_LaserMoveTo(position));

    public void WhenTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag != collisionTag)
            return;

        // Ends the sweep under way, as two routines would otherwise both move the bar. It stops
        // this actor's other routines too.
        StopAllRoutines();
        Sweep();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Sweep();
    }

    private void Sweep()
    {
        if (border is not { top: { } top, bottom: { } bottom })
            return;

        LaserMoveTo((isNextMoveUp ? top : bottom).Position);
        isNextMoveUp = !isNextMoveUp;
    }

    private Steps IE_LaserMoveTo(Vector2 position)
    {
        var velocity = (isVertical ? Vector2.UnitY : Vector2.UnitX) * (isNextMoveUp ? moveSpeed : -moveSpeed);
        // Stops within moveSpeed / 1.5 of the border, about 0.67 units at speed 1. The distance
        // counts both axes though only one changes, so a large sideways offset keeps it moving
        // until a collider stops it.
        while (Vector2.Distance(Location, position) * 1.5f > moveSpeed)
        {
            if (!Stage.IsPaused)
                Location += velocity * Time.Delta;
            yield return null;
        }
    }

    public sealed class Border
    {
        public Transform? top;
        public Transform? bottom;
    }
}
