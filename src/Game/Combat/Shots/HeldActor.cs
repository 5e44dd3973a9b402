namespace Vyr;

/// <summary>An enemy that a bullet holds still and unpushable, with what it takes to let it go as it was.</summary>
internal readonly record struct HeldActor(StageActor Actor, BodyType BodyType)
{
    public static HeldActor Hold(StageActor actor)
    {
        var held = new HeldActor(actor, actor.CachedRigidbody?.Type ?? BodyType.Static);
        actor.CachedRigidbody?.Type = BodyType.Kinematic;
        actor.Pause(true);
        return held;
    }

    /// <summary>False when the actor has not survived.</summary>
    public bool Free()
    {
        if (!Actor.IsAlive())
            return false;
        Actor.CachedRigidbody?.Type = BodyType;
        Actor.Unfreeze();
        return true;
    }
}
