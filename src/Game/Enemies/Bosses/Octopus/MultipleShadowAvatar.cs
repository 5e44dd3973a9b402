namespace Vyr;

/// <summary>Starts the octopus's super skill, unless it is running.</summary>
public sealed class MultipleShadowAvatar : ActorSkill
{
    protected override Routine? OnPlay(Vector2 dir)
    {
        if (actor is not Octopus { IsPlayingSuperSkill: false } octopus)
            return null;

        isPlaying = true;
        return octopus.SuperSkillStart(FinishSkill);
    }

    public void OnShootDone() => FinishSkill();
}
