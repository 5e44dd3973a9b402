/*
 * Raises the owner's health a little each frame up to a target fixed at the start, then fires the
 * inherited bullet pattern. Invincibility begins with the healing and is lifted only in
 * OnShootDone, so it covers the pattern too.
 */
namespace Vyr;

/// <summary>An enemy heals, invincible meanwhile, and ends with a bullet pattern.</summary>
public sealed class HealingSkill : ShotPatternSkill
{
    /// <summary>Health a second.</summary>
    [Authored] private float healingSpeed;
    [Authored] private float healingMaxPercentage = 20;
    [Authored] private SceneObject? effect;

    protected override Routine? OnPlay(Vector2 dir)
    {
        isPlaying = true;
        return StartRoutine(Heal(actor.Health));
    }

    protected override void OnShootDone()
    {
        actor.Invincible = false;
        FinishSkill();
    }

    private Steps Heal(Attribute health)
    {
        if (health.Current >= health.max)
        {
            // At full health the skill ends without healing or firing, though its cooldown has
            // already begun.
            FinishSkill();
            yield break;
        }

        actor.Invincible = true;
        // With a maximum of 200 and 20 percent, health 50 aims for 90, while 180 stops at 200.
        var target = MathF.Min(health.Current + (health.Max * healingMaxPercentage / 100), health.Max);
        var effectObj = effect is null ? null : Pool.Take(effect, actor.IndicatorTarget.Position);
        try
        {
            while (health.Current < target && !actor.IsDead)
            {
                // As a hurt, so that the boss bar follows.
                var gain = MathF.Min(healingSpeed * Time.Delta, target - health.Current);
                health.current += gain;
                Messages.Send(MessageNames.ENEMY_HURT, actor, gain);
                yield return null;
            }
        }
        finally
        {
            // In a finally block, so that the effect also goes if the iterator is disposed before
            // the healing is done.
            effectObj?.Destroy();
        }

        PlayShot();
    }
}
