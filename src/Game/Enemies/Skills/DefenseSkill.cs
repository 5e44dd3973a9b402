/*
 * Sets invincible, waits defenseTimeForMillis milliseconds and clears it; the skill is finished by
 * the base class once this routine ends.
 */
namespace Vyr;

/// <summary>Makes its enemy invincible for a while.</summary>
public sealed class DefenseSkill : EnemySkill<EnemyStageActor>
{
    public float defenseTimeForMillis = 2000;

    protected override Steps Perform(Vector2 dir) => IE_Denfense();

    private Steps IE_Denfense()
    {
        actor.invincible = true;
        yield return Milliseconds(defenseTimeForMillis);
        actor.invincible = false;
    }
}
