namespace Vyr;

/// <summary>Gives a hero in an escape pod a fresh vehicle.</summary>
public sealed class RebirthItem : StageItem
{
    public override bool CanPlayerPick(StageHero hero) => !hero.IsDead && hero.heroId.IsEscapePod();

    public override void OnPlayerPick(StageHero hero)
    {
        if (!hero.IsDead)
        {
            App.Game.Stage.CreateAndInitPlayer(hero.Location);
        }
    }

    public override Sprite? GetIcon() => App.Game.IconRegistry.rebirthItem;

    public override string GetText() => "1UP";
}
