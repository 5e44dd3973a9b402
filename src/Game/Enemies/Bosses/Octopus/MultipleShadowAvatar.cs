/*
 * Passes FinishSkill to the octopus, which calls it once its super skill ends; a missing octopus,
 * or one already in its super skill, refuses with null.
 */
namespace Vyr;

/// <summary>Starts the octopus's super skill, unless it is running.</summary>
public sealed class MultipleShadowAvatar : ActorSkill
{
    private Octopus? octopusActor;

    protected override void OnInit() => octopusActor = actor as Octopus;

    protected override Routine? OnPlay(Vector2 dir)
    {
        if (octopusActor is not { IsPlayingSuperSkill: false } octopus)
            return null;

        isPlaying = true;
        return octopus.SuperSkillStart(FinishSkill);
    }

    public void OnShootDone() => FinishSkill();
}
