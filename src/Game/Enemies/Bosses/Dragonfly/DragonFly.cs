namespace Vyr;

/// <summary>A flier that points where it is going and attacks by ramming, which kills it.</summary>
public abstract class RammingFlier : EnemyStageActor
{
    public SpriteRenderer bodyRenderer = null!;
    public DamageType deathAttackDamageType;
    public Attribute[] deathAttackRegionRates = [new(), new()];

    private float initialBodyRotation;

    public override void MoveTo(Vector2 position)
    {
        base.MoveTo(position);
        Face((position - Location).Normalized().Degrees() + initialBodyRotation);
    }

    protected virtual void Face(float angle) => bodyRenderer.Transform.Angle = angle;

    protected override void OnAwake()
    {
        base.OnAwake();
        initialBodyRotation = bodyRenderer.Transform.LocalAngle;
    }

    protected override void OnHitPlayer(StageHero player)
    {
        Die();
        Target?.ApplyDamage(deathAttackDamageType, stats.deathAttack.Current, deathAttackRegionRates);
    }
}

/// <summary>The common dragonfly, which always rams.</summary>
public sealed class DragonFly : RammingFlier;
