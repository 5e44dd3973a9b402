namespace Vyr;

/// <summary>A boss that breeds a legion of her own kind, and rams only when she is badly hurt.</summary>
public sealed class DragonFlyQueen : RammingFlier
{
    public SpriteRenderer? shadowRenderer;

    /// <summary>She rams below this share of her health; a legion member has it above 1.</summary>
    public float selfDestructRatioOfHealth = 0.3f;

    public int maxLeginCount = 50;

    /// <summary>Oldest first.</summary>
    public readonly List<DragonFlyQueen> dragonflyLegion = [];

    protected override void Face(float angle)
    {
        base.Face(angle);
        shadowRenderer?.Transform.Angle = angle;
    }

    protected override void OnHitPlayer(StageHero player)
    {
        if (Health.Current < Health.Max * selfDestructRatioOfHealth)
            base.OnHitPlayer(player);
    }

    protected override bool OnDie()
    {
        foreach (var member in dragonflyLegion.Where(member => member.Exists()))
            member.Die();
        base.OnDie();
        return true;
    }
}
