/*
 * Repeats one trip: wait for the hero, start the mechanism, wait for its stop message, then move
 * the target to where the trip began. The flag for moving joins the routine to the message
 * handler, which is hooked only while the component is enabled.
 */
namespace Vyr;

/// <summary>Sends its <see cref="MoveableMechanism"/> to the target and back, for as long as the hero is near.</summary>
public sealed class Shuttle : Component
{
    [Authored] private Transform target = null!;
    [Authored] private float wakeDistance = 8;

    private bool isMoving;

    private bool IsHeroNear => App.FightStage is { IsStarted: true, IsPaused: false, Hero: { } hero }
        && Vector2.Distance(hero.Location, Transform.Position) < wakeDistance;

    protected override void WhenEnabled()
    {
        Messages.Listen(MessageNames.MECHANISM_STOP, NoteStop);
        StartRoutine(Run(this.Require<MoveableMechanism>()));
    }

    protected override void WhenDisabled() => Messages.Unlisten(MessageNames.MECHANISM_STOP, NoteStop);

    /// <summary>
    /// Stop messages about other objects leave the flag as it was.
    /// </summary>
    private void NoteStop(Message message) => isMoving &= message.Data != SceneObject;

    private Steps Run(MoveableMechanism mechanism)
    {
        (Wait heroNear, Wait stopped) = (Wait.Until(() => IsHeroNear), Wait.While(() => isMoving));
        while (true)
        {
            yield return heroNear;
            Vector2 home = Transform.Position;
            // Set before the start, so that a stop reported at once is not overwritten.
            isMoving = true;
            if (mechanism.Enabled)
            {
                mechanism.StartMechanism();
            }

            // The first run starts by being enabled.
            mechanism.Enabled = true;
            yield return stopped;
            // After a trip from (0, 0) to (5, 0), the target lies at (0, 0).
            target.Position = home;
        }
    }
}
