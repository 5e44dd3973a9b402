/*
 * Pairs a component that lists an enemy's followers with a skill that, after a delay, goes through
 * its orders and passes each to the follower at the index it names. The component must sit on the
 * skill's own actor.
 */
namespace Vyr;

/// <summary>The squad that an enemy commands.</summary>
public sealed class EnemyForllowersController : Component
{
    public EnemyStageActor? controllerEnemy;
    public List<EnemyStageActor> enemyFollowerList = [];
}

/// <summary>Orders the members of its enemy's squad to shoot or use skills; those that are not ready pass.</summary>
public sealed class EnemyForllowersControllerSkill : EnemySkill<EnemyStageActor>
{
    public List<ControlledEnemyAction> contorlledEnemies = [];
    public float delayInSec;

    protected override Steps Perform(Vector2 dir) => IE_Play();

    private static void Obey(EnemyStageActor follower, ControlledEnemyAction order)
    {
        var index = order.actionIndex;
        if (order.actionType == EnemyStageActor.ActionType.Skill)
        {
            // A skill order needs a target and melee as well as a finished cooldown, while a shot
            // asks only about the weapon and CanShoot.
            if (follower is { HasMelee: true, CanPerformSkill: true, Target: not null } && !follower.IsSkillCooldown(index))
                follower.SQ_SkillAction(index);
        }
        else if (follower.CanUseWeapon(index) && follower.CanShoot)
        {
            follower.SQ_ShootAction(index);
        }
    }

    private Steps IE_Play()
    {
        yield return Wait.Seconds(delayInSec);
        var followers = actor.Require<EnemyForllowersController>().enemyFollowerList;
        foreach (var order in contorlledEnemies)
        {
            // An index outside the list, or a follower that no longer exists, drops just this
            // order.
            if (followers.ElementAtOrDefault(order.controlledEnemyIndex).IfExists() is { } follower)
                Obey(follower, order);
        }
    }
}
