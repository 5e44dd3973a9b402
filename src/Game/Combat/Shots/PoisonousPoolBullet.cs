namespace Vyr;

/// <summary>A pool on the ground that turns the enemies who linger in it to stone, until it dries up.</summary>
public sealed class PoisonousPoolBullet : QelBullet, ITriggerStay, ITriggerExit
{
    /// <summary>Seconds, like the one below.</summary>
    [Authored] private float waitTimeToStop;
    [Authored] private float waitTimeAutoRelease;
    private readonly Dictionary<Collider, ActorProperty> pausedActorList = [];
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
        pausedActorList[other] = new ActorProperty(actor, actor.CachedRigidbody, actor.IsPaused);
        actor.SetMainColor(Color.Gray);
        actor.Hold(BodyType.Kinematic);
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
        foreach (var frozen in pausedActorList.Values)
        {
            var held = frozen.actor;
            held.LetGo();
            if (held.IsAlive())
                held.SetMainColor(Color.White);
        }

        pausedActorList.Clear();
        actorEnterTimeDictionary.Clear();
    }

    /// <summary>A frozen enemy. Its hold gives back its body's kind and its pause, since a spear may hold it too.</summary>
    private readonly record struct ActorProperty(StageActor actor, Body? actorRigibody2D, bool isPuase);
}
