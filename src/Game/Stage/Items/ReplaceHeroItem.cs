namespace Vyr;

/// <summary>Swaps the hero for another, for the rest of the fight.</summary>
public sealed class ReplaceHeroItem : StageItem
{
    public HeroId newHeroId;
    public HeroStatus? newHeroStatus;

    public override bool CanPlayerPick(StageHero hero) => !hero.IsDead;

    public override void OnPlayerPick(StageHero hero)
    {
        if (CanPlayerPick(hero))
        {
            FightStage stage = App.Game.Stage;
            HeroStatus? status = newHeroStatus ?? App.Game.HeroRegistry.GetHeroTemplate(newHeroId).defaultStatus;
            stage.ReplaceHero(hero.Location, newHeroId, status);

            // The fight's own hero from now on, so that a revival brings this one back.
            stage.UpdateHeroParam(status);
            if (newHeroId != HeroId.Unknown)
                stage.UpdateHeroId(newHeroId);
        }
    }

    public override Sprite? GetIcon() => this.GetInChildren<SpriteRenderer>()?.Sprite;

    public override string GetText() => App.Game.NameDB.Get(newHeroId);
}
