using System.Diagnostics.CodeAnalysis;

namespace Vyr;

/// <summary>A following bullet whose bite heals the enemy that fired it, or the hero whose weapon let it loose.</summary>
public sealed class BloodsuckingBullet : TargetFollowingBullet
{
    private static readonly Vector2 OutOfSight = new(-10, -10);

    [Authored] private float bloodVolume;

    /// <summary>Health a second.</summary>
    [Authored] private float suckSpeed = 100;

    /// <summary>Plays from the victim; its bullets, tagged "SceneObject", then fly to the shooter.</summary>
    [Authored] private QelBaseShot suckEffectShot = null!;

    public override void HandleHitActor(StageActor? actor, Vector2? contactPoint = null)
    {
        if (!actor.Exists())
            return;
        var isActorHurt = !actor.Invincible;
        Strike(actor);
        if (keepAliveAfterHitTarget || fadeOutable || !isActorHurt)
        {
            EndAfterHit(contactPoint, actor.bulletTargetMaterial);
            return;
        }

        Bloodsucking(actor, contactPoint, actor.bulletTargetMaterial);
    }

    private static bool CanHeal([NotNullWhen(true)] StageActor? enemy) =>
        enemy.IsAlive() && !enemy.Health.ReachedMax;

    private static void SendBloodTo(StageActor enemy)
    {
        foreach (var bullet in QelBulletManager.instance.ActiveBullets.OfType<TargetFollowingBullet>())
        {
            if (bullet.SceneObject.Tag == "SceneObject")
                bullet.target = enemy;
        }
    }

    // An enemy's health is written directly, as its bar follows hurts; the hero's display follows the change event.
    private static void Heal(StageActor enemy, float sip)
    {
        if (enemy is StageHero)
            enemy.Health.Add(sip);
        else
            enemy.Health.current += sip;
    }

    /// <summary>The bullet leaves sight and drinks from the victim until the shooter has had its fill.</summary>
    private void Bloodsucking(StageActor actor, Vector2? spot, BulletTargetMaterial material)
    {
        PlayHitEffect(spot, material);
        JumpTo(OutOfSight);
        StartRoutine(IE_Bloodsucking(actor));
    }

    // A hero's weapon may have been unloaded by now, but it still names its owner.
    private StageActor? FindShooter() =>
        (StageActor?)parentShot?.FireSpot.IfExists()?.GetInParents<EnemyStageActor>() ?? parentShot?.parentWeapon?.owner as StageHero;

    private Steps IE_Bloodsucking(StageActor actor)
    {
        var enemy = FindShooter();
        if (bloodVolume > 0 && CanHeal(enemy))
        {
            suckEffectShot.Init(actor.Transform);
            suckEffectShot.Angle = (enemy.Location - actor.Location).Degrees();
            suckEffectShot.Play(() => SendBloodTo(enemy));
        }

        for (var drained = 0f; drained < bloodVolume && CanHeal(enemy);)
        {
            var sip = MathF.Min(suckSpeed * Time.Delta, enemy.Health.Max - enemy.Health.Current);
            drained += sip;
            Heal(enemy, sip);
            yield return null;
        }

        Explode();
    }
}
