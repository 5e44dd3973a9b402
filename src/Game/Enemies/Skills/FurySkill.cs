/*
 * Starts the shot from this skill's transform, with the actor as its userData, and finishes when
 * the shot calls back.
 */
namespace Vyr;

/// <summary>Brings down a rockfall.</summary>
public sealed class FurySkill : ActorSkill
{
    public RockfallShot shot = null!;

    protected override Routine? OnPlay(Vector2 dir)
    {
        isPlaying = true;
        shot.Init(Transform);
        shot.userData = actor;
        return shot.Play(FinishSkill);
    }
}
