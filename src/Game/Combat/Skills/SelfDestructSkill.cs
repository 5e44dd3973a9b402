/*
 * Waits out a fuse, then plays the inherited shot, whose completion callback ends the skill and
 * kills the actor, even when no shot is set.
 */
namespace Vyr;

/// <summary>After a fuse, the actor fires a bullet pattern and dies.</summary>
public sealed class SelfDestructSkill : ShotPatternSkill
{
    [Authored] private float delayInSec = 0.5f;

    protected override Routine? OnPlay(Vector2 dir)
    {
        isPlaying = true;
        return StartRoutine(Fuse());
    }

    protected override void OnShootDone()
    {
        FinishSkill();
        // The actor may have died while the pattern was leaving.
        if (actor.IsAlive())
            actor.Die();
    }

    private Steps Fuse()
    {
        yield return new WaitForSecondsInStage(delayInSec);
        if (actor.IsAlive())
            PlayShot();
    }
}
