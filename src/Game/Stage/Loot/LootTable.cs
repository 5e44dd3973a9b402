namespace Vyr;

/// <summary>Rolls what falls from its object. It is kinder to a hero who is about to die.</summary>
public sealed class LootTable : Component
{
    public int minItemsToDrop;
    public int maxItemsToDrop;

    /// <summary>The percentage of attempts that yield nothing.</summary>
    public float noDropChance;
    public List<DropItem> loot = [];

    private static bool IsHeroInDanger => StageLocator.Instance.Get()?.Hero is { } hero
        && (hero.heroId.IsEscapePod() || (!hero.heroId.CanUseEscapePod() && hero.Stats.health.current == 1));

    /// <param name="thatTransform">Where the loot falls; without it, at the table's own object.</param>
    public void DropItems(Transform? thatTransform)
    {
        float chance = IsHeroInDanger ? noDropChance / 2 : noDropChance;
        Transform origin = thatTransform ?? Transform;
        for (int attempts = Rng.Range(minItemsToDrop, maxItemsToDrop + 1); attempts > 0; attempts--)
        {
            if (chance <= Rng.Range(0, 100) && WeightedDrop.Choose(loot)?.Create() is { } dropped)
            {
                dropped.Transform.Position = origin.Position;
                dropped.Transform.Z = origin.Z;
            }
        }
    }

    /// <summary>An entry of the table: a template, or a policy that decides at the moment of the drop.</summary>
    public sealed class DropItem : WeightedDrop
    {
        public DropPolicy? dropPolicy;

        public override SceneObject? Create() => dropPolicy is null ? base.Create() : dropPolicy.Drop();
    }
}
