namespace Vyr;

/// <summary>Drops ammunition that the hero has a use for; an escape pod gets a replacement instead.</summary>
public sealed class AmmoDropPolicy : BasicDropPolicy
{
    public List<Ammo> ammos = [];

    public override SceneObject? Drop()
    {
        if (NeedReplaceWithDrop())
            return ReplaceItemDrop();
        var candidates = ammos.FindAll(template => template.SuitsSelectedHero());
        return candidates.Count == 0 ? null : candidates[Rng.Range(0, candidates.Count)].SceneObject.InstantiateWithSameName();
    }

    public override bool NeedReplaceWithDrop() => StageLocator.Instance.Get()?.Hero is { } hero && hero.heroId.IsEscapePod();
}
