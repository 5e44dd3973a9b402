namespace Vyr;

/// <summary>Starts the mantis's super skill, unless it is running.</summary>
public sealed class HugeMantisSkill : ActorSkill
{
    private HugeMantis? hugeMantisActor;

    protected override void OnInit() => hugeMantisActor = actor.Get<HugeMantis>();

    protected override Routine? OnPlay(Vector2 dir)
    {
        if (hugeMantisActor is not { IsPlayingSuperSkill: false } mantis)
            return null;

        isPlaying = true;
        return mantis.SuperSkillStart(FinishSkill);
    }
}

/// <summary>Fires one of the weapons that <see cref="CanHugeMantisShoot"/> found usable.</summary>
public sealed class HugeMantisShoot : AiAction<GenericEnemyStageActorContext<HugeMantis>>
{
    public override void Execute(GenericEnemyStageActorContext<HugeMantis> context)
    {
        if (context.Actor.CanBeUseWeaponIndexList is { Count: > 0 } usable)
            context.GenericActor.HugeMantisShootAction(usable[Rng.Range(0, usable.Count)]);
    }
}

/// <summary>The mantis has made its entrance, and has a weapon ready and in range.</summary>
public sealed class CanHugeMantisShoot : Condition<GenericEnemyStageActorContext<HugeMantis>>
{
    protected override bool Test(GenericEnemyStageActorContext<HugeMantis> context) =>
        context.Stage.IsStarted
        && context.GenericActor is { IsHugeMantisReady: true, IsDead: false, CanShoot: true, HasWeapon: true } mantis
        && mantis.IsAtLeastOneWeaponCanBeUsed && !mantis.IsDashing && !mantis.IsActorCoolDownTime;
}
