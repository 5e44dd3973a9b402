/*
 * Pauses a group of actors at the start, then wakes them when the collider tagged Player enters
 * and pauses them again when it leaves. The list is gathered once in WhenStarted, so actors added
 * later are not controlled.
 */
namespace Vyr;

/// <summary>Keeps the actors under it asleep while the hero is outside its trigger.</summary>
public sealed class FortressController : Component, ITriggerEnter, ITriggerExit
{
    private List<EnemyStageActor> actors = [];

    public void Pause(bool pause)
    {
        foreach (var actor in actors.Where(actor => actor.Exists()))
            actor.Pause(pause);
    }

    public void WhenTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag == "Player")
            Pause(false);
    }

    public void WhenTriggerExited(Collider other)
    {
        if (other.SceneObject.Tag == "Player")
            Pause(true);
    }

    protected override void WhenStarted()
    {
        actors = this.GetAllInChildren<EnemyStageActor>();
        Pause(true);
    }
}
