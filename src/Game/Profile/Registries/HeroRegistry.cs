/*
 * Maps hero ids to templates and builds players from them. WhenCopied stamps each template with
 * its dictionary key, and CreatePlayer passes that id to the new instance. An id without an entry
 * makes the lookup throw.
 */
namespace Vyr;

/// <summary>The template of every hero and escape pod.</summary>
public class HeroRegistry : Asset
{
    public Dictionary<HeroId, StageHero> heroes = [];
    public List<HeroId> heroDisplayOrders = [];

    public StageHero GetHeroTemplate(HeroId heroId) => heroes[heroId];

    public StageHero CreatePlayer(HeroId heroId)
    {
        var template = GetHeroTemplate(heroId);
        var hero = template.Instantiate();
        hero.heroId = template.heroId;
        return hero;
    }

    protected override void WhenCopied()
    {
        foreach (var (heroId, template) in heroes)
            template.heroId = heroId;
    }
}
