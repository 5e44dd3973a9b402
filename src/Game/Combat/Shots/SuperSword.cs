/*
 * Takes a sword through opening, attack and closing clips, with Open started by WhenEnabled and
 * Close by OnAutoRelease or Release. PlayThrough lets both routines wait for a clip to finish. The
 * release flag marks that closing has begun, and AfterFrame keeps turning the sword throughout.
 */
namespace Vyr;

/// <summary>A great sword that stays with the hero and points the way the hero faces.</summary>
public sealed class SuperSword : QelBullet
{
    [Authored] private SpriteClip? initClip;
    [Authored] private SpriteClip? acttackClip;
    [Authored] private SpriteClip? endClip;
    [Authored] private SpritePlayer bodyAnim = null!;
    [Authored] private List<SceneObject> sparkleList = [];
    [Authored, SoundId] private string loopAudioID = "";
    private StageHero? hero;
    private VehicleAnimatorController? vehicle;
    private LoopSound loopAudio;
    private bool release;

    public override void OnAutoRelease()
    {
        // Repeated calls must not restart the end clip.
        if (release)
            return;
        // Stops Open first, or it could still start the attack clip over the end clip.
        StopAllRoutines();
        StartRoutine(Close());
    }

    public void Release()
    {
        // Lifts the guard in OnAutoRelease, so this call closes the sword even if closing has
        // already begun, starting the end clip again.
        release = false;
        OnAutoRelease();
    }

    public override void HandleHitActor(StageActor? actor, Vector2? contactPoint = null)
    {
        base.HandleHitActor(actor, contactPoint);
        if (!actor.Exists())
            return;
        foreach (var sparkle in sparkleList)
            Pool.Take(sparkle, actor.IndicatorTarget);
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        hero = Battle.Hero;
        vehicle = hero?.GetInChildren<VehicleAnimatorController>();
        StartRoutine(Open());
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        loopAudio.Stop();
        // Close leaves the flag set; a reused sword would then ignore OnAutoRelease.
        release = false;
    }

    protected override void AfterFrame()
    {
        if (hero.Exists())
            Transform.Angle = vehicle is null ? hero.MoveDir.Degrees() : MapDirHelper.ToLudraDegrees(vehicle.CurrentMapDir);
    }

    private Steps Open()
    {
        yield return Wait.PhysicsStep;
        if (hero.Exists())
            StickTo(hero.Transform);
        loopAudio.Play(loopAudioID);
        yield return Wait.For(PlayThrough(initClip));
        if (acttackClip is not null)
            bodyAnim.Play(acttackClip);
    }

    private Steps Close()
    {
        release = true;
        yield return Wait.For(PlayThrough(endClip));
        ReturnToPool();
    }

    private Steps PlayThrough(SpriteClip? clip)
    {
        // A missing clip counts as finished at once, so Close goes straight on to the pool.
        if (clip is null)
            yield break;
        bodyAnim.Play(clip);
        while (bodyAnim.IsPlayingClip(clip))
            yield return null;
    }
}
