namespace Vyr;

/// <summary>A profile's heroes: which are unlocked, which is selected, and the status of each one used so far.</summary>
public class HeroStatusStore
{
    /// <summary>Hit points above the hero's own maximum, carried from fight to fight.</summary>
    public Attribute extraHp = new();

    public Dictionary<HeroId, HeroStatus> heroes = [];

    /// <summary>Heroes and escape pods alike, in unlock order.</summary>
    public List<HeroId> unlockedHeroes = [];

    public HeroId selectedHeroId = HeroId.Jeep;

    public HeroStatus SelectedHeroStatus => GetHeroStatus(selectedHeroId);

    public Attribute SelectedHeroHp => SelectedHeroStatus.hp + extraHp;

    private static HeroRegistry Registry => App.Game.HeroRegistry;

    /// <summary>A hero asked for the first time gets its authored loadout and full health.</summary>
    public HeroStatus GetHeroStatus(HeroId heroId)
    {
        if (heroes.TryGetValue(heroId, out var status))
            return status;
        var template = Registry.GetHeroTemplate(heroId);
        return heroes[heroId] = new HeroStatus(template.defaultStatus) { hp = new Attribute(template.Stats.health) };
    }

    public StageHero GetSelectedStageHero() => Registry.GetHeroTemplate(selectedHeroId);

    public bool IsHeroUnlocked(HeroId heroId) => unlockedHeroes.Contains(heroId);

    public bool UnlockHero(HeroId heroId)
    {
        if (IsHeroUnlocked(heroId))
            return false;
        unlockedHeroes.Add(heroId);
        return true;
    }

    public bool IsHeroPurchased(HeroId heroId) => GetHeroStatus(heroId).purchased;

    public void PurchaseHero(HeroId heroId) => GetHeroStatus(heroId).purchased = true;

    public void AddHp(float value) => extraHp.Add(value - SelectedHeroStatus.AddHp(value));

    public List<StageHero> GetHeroTemplates() =>
        [.. Registry.heroDisplayOrders.Where(id => !id.IsEscapePod() && Registry.heroes.ContainsKey(id))
            .Select(Registry.GetHeroTemplate)];

    public List<StageHero> GetUnlockedHeroTemplates() =>
        [.. unlockedHeroes.Select(Registry.GetHeroTemplate).Where(hero => !hero.config.hiddenHero)];
}
