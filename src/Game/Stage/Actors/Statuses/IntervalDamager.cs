namespace Vyr;

/// <summary>Lets a lasting bullet hit every actor and bullet inside its trigger, at a fixed period.</summary>
public sealed class IntervalDamager : Component, ITriggerEnter, ITriggerExit
{
    public QelBullet parentBullet = null!;

    /// <summary>Seconds of the bullets' clock.</summary>
    public float betweenDamageDelay;

    private readonly List<StageActor> targets = [];
    private readonly List<QelBullet> bulletList = [];

    // A hit can end a contact, so each pass walks a copy and skips whatever has left meanwhile.
    private readonly List<Component> pass = [];

    private float untilNextPass;

    public void WhenTriggerEntered(Collider other)
    {
        if (other.Get<StageActor>() is { } actor)
            targets.Add(actor);
        else if (other.Get<QelBullet>() is { } bullet)
            bulletList.Add(bullet);
    }

    public void WhenTriggerExited(Collider other)
    {
        if (other.Get<StageActor>() is { } actor)
            targets.Remove(actor);
        else if (other.Get<QelBullet>() is { } bullet)
            bulletList.Remove(bullet);
    }

    protected override void WhenEnabled() => untilNextPass = betweenDamageDelay;

    protected override void WhenDisabled()
    {
        targets.Clear();
        bulletList.Clear();
    }

    protected override void EachFrame()
    {
        var elapsed = QelTimer.instance.deltaTime;
        untilNextPass -= elapsed;
        if (untilNextPass > 0 || elapsed == 0)
            return;

        untilNextPass = betweenDamageDelay;
        pass.AddRange(targets);
        pass.AddRange(bulletList);
        foreach (var victim in pass)
            Hit(victim);
        pass.Clear();
    }

    private void Hit(Component victim)
    {
        if (victim is StageActor actor && actor.Exists() && targets.Contains(actor))
            parentBullet.HandleHitActor(actor, null);
        else if (victim is QelBullet bullet && bullet.stats.health.Current > 0 && bulletList.Contains(bullet))
            bullet.ApplyDamage(parentBullet.Damage);
    }
}
