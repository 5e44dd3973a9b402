/*
 * Turns decisions of an enemy's graph into operations on its EnemyStageActor. EnemyAction unwraps
 * the actor from the context, and its subclasses pass their public fields on to one call or
 * assignment. The two "any" actions draw from lists that a matching condition filled beforehand,
 * so they depend on that condition having been tested. ActionPicker instead chooses among other
 * actions by weight and hands them the whole context.
 */
namespace Vyr;

/// <summary>An action that is one operation of the enemy.</summary>
public abstract class EnemyAction : AiAction<EnemyStageActorContext>
{
    public sealed override void Execute(EnemyStageActorContext context) => Execute(context.Actor);

    protected abstract void Execute(EnemyStageActor actor);
}

/// <summary>
/// Passes the index straight on; readiness and range are for a condition such as CanShootWeapon to
/// test.
/// </summary>
public sealed class ShootAction : EnemyAction
{
    public int shootActionIndex;

    protected override void Execute(EnemyStageActor actor) => actor.SQ_ShootAction(shootActionIndex);
}

public sealed class SkillAction : EnemyAction
{
    public int actionIndex;

    protected override void Execute(EnemyStageActor actor) => actor.SQ_SkillAction(actionIndex);
}

/// <summary>Fires one of the weapons that <see cref="CanAnyShoot"/> found usable.</summary>
public sealed class AnyShootAction : EnemyAction
{
    protected override void Execute(EnemyStageActor actor)
    {
        // An empty or missing list means that nothing is fired.
        if (actor.CanBeUseWeaponIndexList is { Count: > 0 } usable)
            actor.SQ_ShootAction(usable[Rng.Range(0, usable.Count)]);
    }
}

/// <summary>Plays one of the skills that <see cref="CanAnySkill"/> found usable.</summary>
public sealed class AnySkillAction : EnemyAction
{
    protected override void Execute(EnemyStageActor actor)
    {
        if (actor.CanBeUseSkillIndexList is { Count: > 0 } usable)
            actor.SQ_SkillAction(usable[Rng.Range(0, usable.Count)]);
    }
}

public sealed class PatrolAction : EnemyAction
{
    protected override void Execute(EnemyStageActor actor) => actor.Patrol();
}

public sealed class IdleAction : EnemyAction
{
    /// <summary>
    /// Milliseconds, so the default is five seconds, unlike the seconds of ChangeSpeedAction.
    /// </summary>
    public float idleTimeInMs = 5000;

    protected override void Execute(EnemyStageActor actor) => actor.Idle(idleTimeInMs);
}

public sealed class ChangeSpeedAction : EnemyAction
{
    public float speed;

    /// <summary>Seconds.</summary>
    public float speedUpTime;

    protected override void Execute(EnemyStageActor actor) => actor.SpeedUp(speed, speedUpTime);
}

public sealed class ChangeSightAction : EnemyAction
{
    public float sight;

    protected override void Execute(EnemyStageActor actor) => actor.sightRange = sight;
}

public sealed class AddAngerAction : EnemyAction
{
    public int angerToAdd;

    protected override void Execute(EnemyStageActor actor) => actor.AddAnger(angerToAdd);
}

/// <summary>Makes the nearest actor with a tag the target, if it is in sight.</summary>
public sealed class SwitchTargetAction : EnemyAction
{
    public string targetTag = "Player";

    protected override void Execute(EnemyStageActor actor)
    {
        // An actor that may not be assigned a target keeps whatever it has.
        if (!actor.canAssignTarget)
            return;

        var closest = actor.Stage.FindClosestTargetByTag(actor, targetTag, out var sqrDistance, isInCamera: false, includeHero: true);
        // Both sides are squared, so a sight of 5 accepts squared distances below 25. Out of
        // sight, the earlier assignment is cleared as well.
        actor.assignedTarget = sqrDistance < actor.ModifiedSightRange * actor.ModifiedSightRange ? closest : null;
    }
}

/// <summary>Raises an event in the enemy's own script.</summary>
public sealed class TriggerStateMachineAction : EnemyAction
{
    public string message = "";

    protected override void Execute(EnemyStageActor actor) => actor.TriggerStateMachine(message);
}

public sealed class EmptyAction : AiAction
{
    public override void Execute(IAiContext context)
    {
    }
}

/// <summary>Runs one of several actions, by weight.</summary>
public sealed class ActionPicker : AiAction<EnemyStageActorContext>
{
    public ActionWeight[] actionWeights = [];

    /// <summary>
    /// Created without take-away, so every entry stays available on each roll.
    /// </summary>
    private readonly ChanceRoll dice = new();

    public override void Execute(EnemyStageActorContext context)
    {
        if (actionWeights.Length == 0)
            return;

        // Filled once, on the first run, in array order, so that a rolled index is also an index
        // into actionWeights. Later changes to the weights have no effect.
        if (dice.Count == 0)
        {
            foreach (var entry in actionWeights)
                dice.Add(entry.weight);
        }

        // Weights are relative: 1 and 3 give the ranges 0 to 1 and 1 to 4, so a draw of 2.5 runs
        // the second action.
        actionWeights[dice.Roll()].action.Execute(context);
    }

    public sealed class ActionWeight
    {
        public AiAction action = null!;
        public int weight;
    }
}
