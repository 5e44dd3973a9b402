namespace Vyr;

/// <summary>A pool on the ground that turns the enemies who linger in it to stone, until it dries up.</summary>
public sealed class PoisonousPoolBullet : QelBullet, ITriggerStay, ITriggerExit
{
    /// <summary>Seconds, like the one below.</summary>
    [Authored] private float waitTimeToStop;
    [Authored] private float waitTimeAutoRelease;
    private readonly Dictionary<Collider, StageActor> pausedActorList = [];
    private readonly Dictionary<Collider, float> actorEnterTimeDictionary = [];

    public override void WhenTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag == "Enemy")
            actorEnterTimeDictionary.TryAdd(other, QelTimer.instance.totalTime);
    }

    public void WhenTriggerStays(Collider other)
    {
        if (!actorEnterTimeDictionary.TryGetValue(other, out var entered)
            || QelTimer.instance.totalTime - entered <= waitTimeToStop)
            return;
        if (pausedActorList.ContainsKey(other) || other.LiveActor() is not { IsPaused: false } actor)
            return;
        actor.SetMainColor(Color.Gray);
        actor.Hold(BodyType.Kinematic);
        pausedActorList[other] = actor;
    }

    public void WhenTriggerExited(Collider other) => actorEnterTimeDictionary.Remove(other);

    protected override void OnShot() => StartRoutine(AutoReleaseBullet());

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        FreeAll();
    }

    private Steps AutoReleaseBullet()
    {
        yield return Wait.Seconds(waitTimeAutoRelease);
        FreeAll();
        OnAutoRelease();
    }

    private void FreeAll()
    {
        foreach (var held in pausedActorList.Values)
        {
            held.LetGo();
            if (held.IsAlive())
                held.SetMainColor(Color.White);
        }

        pausedActorList.Clear();
        actorEnterTimeDictionary.Clear();
    }
}
