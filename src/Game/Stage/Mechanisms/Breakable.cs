namespace Vyr;

/// <summary>Scenery that can be shot apart and drops its loot.</summary>
public abstract class Breakable : StageActor
{
    [SoundId] protected const string BreakSound = "Box_explosion";

    public LootTable? loot;

    public override float Speed => 0;

    /// <summary>Holds the body still during a pause. One that was never loose stays fixed after it.</summary>
    protected void HoldStill(bool pause)
    {
        if (CachedRigidbody is { Type: not BodyType.Static } body)
        {
            body.Velocity = Vector2.Zero;
            body.IsKinematic = pause;
        }
    }

    protected bool Break(string? sound)
    {
        AudioService.PlaySoundWithActor(sound, this);
        SceneObject.Send("OnKilled");
        loot?.DropItems(Transform);
        return true;
    }

    protected override void OnHurt(float damage)
    {
    }

    protected override void OnHitPlayer(StageHero player)
    {
    }

    protected override void OnRelease()
    {
    }
}
