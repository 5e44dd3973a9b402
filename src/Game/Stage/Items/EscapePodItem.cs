namespace Vyr;

/// <summary>An escape pod that the profile gains when the fight is over.</summary>
public sealed class EscapePodItem : StageItem
{
    public HeroId heroId;

    public override bool CanPlayerPick(StageHero hero) => true;

    public override void OnPlayerPick(StageHero hero)
    {
        if (enableUnlock && !App.Game.User.HasEscapePodUnlocked(heroId))
        {
            Stage.CollectedEscapePods.Add(heroId);
        }
    }

    public override Sprite? GetIcon() => App.Game.HeroRegistry.GetHeroTemplate(heroId).icon;

    public override string GetText() => App.Game.NameDB.Get(heroId);
}
