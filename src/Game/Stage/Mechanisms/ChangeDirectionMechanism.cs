/*
 * Pushes an actor on entry through WhenTriggerEntered and again through WhenTriggerStays, which
 * share lastPushTimes to space the pushes for each actor by stage time. Leaving removes the
 * actor's entry. The clips run beside this: contact starts enterAnim, and EachFrame goes back to
 * normalAnim once nothing is playing.
 */
namespace Vyr;

/// <summary>A pad that pushes every actor who steps on it, and again at intervals while they stay.</summary>
public sealed class ChangeDirectionMechanism : Component, ITriggerEnter, ITriggerStay, ITriggerExit
{
    [Authored] private float intervalTime = 0.5f;
    [Authored] private ForceMode forceMode = ForceMode.Impulse;
    [Authored] private float forceVaule = 8000;
    [Authored] private float forceAngle;

    /// <summary>Whether an actor who comes from the far side is pushed the other way.</summary>
    [Authored] private bool isReversible;
    [Authored, SoundId] private string? enterAudio;
    [Authored] private SpritePlayer? cacheAnimation;
    [Authored] private SpriteClip? normalAnim;
    [Authored] private SpriteClip? enterAnim;

    private readonly Dictionary<StageActor, float> lastPushTimes = [];

    /// <summary>The way that it throws; zero for one that throws both ways.</summary>
    public Vector2 Direction => isReversible ? Vector2.Zero : Maths.Direction(forceAngle);

    private static FightStage Stage => App.Game.Stage;

    public void WhenTriggerEntered(Collider other)
    {
        if (other.Get<StageActor>() is not { } actor)
        {
            return;
        }

        // TryAdd keeps the earlier time when the actor is already listed, so a second collider of
        // the same actor does not restart its interval.
        lastPushTimes.TryAdd(actor, Stage.StageTime);
        // This is the angle from the actor towards the pad. With forceAngle 0, an actor on the
        // right has an approach of 180, which is more than 90 away, so a reversible pad throws it
        // at 180.
        float approach = (Transform.Position - actor.Location).Degrees();
        if (isReversible && MathF.Abs(Maths.DeltaAngle(approach, forceAngle)) > 90)
        {
            Push(actor, forceAngle + 180);
            return;
        }

        Push(actor, forceAngle);
        AudioService.PlaySoundWithPos(enterAudio, Transform.Position);
    }

    public void WhenTriggerStays(Collider other)
    {
        if (other.Get<StageActor>() is { } actor && lastPushTimes.TryGetValue(actor, out float last)
            && Stage.StageTime - last > intervalTime)
        {
            lastPushTimes[actor] = Stage.StageTime;
            Push(actor, forceAngle);
        }

        // Without both clips or a player nothing is played, and a running enterAnim is not
        // restarted at each contact.
        if (enterAnim is not null && normalAnim is not null && cacheAnimation?.IsPlayingClip(enterAnim) == false)
        {
            cacheAnimation.Play(enterAnim);
        }
    }

    public void WhenTriggerExited(Collider other)
    {
        if (other.Get<StageActor>() is { } actor)
        {
            lastPushTimes.Remove(actor);
        }
    }

    protected override void EachFrame()
    {
        if (normalAnim is not null && cacheAnimation is { IsPlaying: false })
        {
            cacheAnimation.Play(normalAnim);
        }
    }

    private void Push(StageActor actor, float angle)
    {
        if (!Stage.IsPaused)
        {
            actor.ApplyForce(Vector2Extension.FromDegrees(angle) * forceVaule, forceMode);
        }
    }
}
