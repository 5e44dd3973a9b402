namespace Vyr;

/// <summary>Swaps the hero's melee skill for another.</summary>
public sealed class ReplaceSkillItem : StageItem
{
    public ActorSkillType skillType;
    public int level;

    public override bool CanPlayerPick(StageHero hero) => !hero.heroId.IsEscapePod();

    public override void OnPlayerPick(StageHero hero)
    {
        if (App.Game.MeleeSkillRegistry.CreateMeleeSkill(skillType, level) is not { } skill)
        {
            return;
        }

        // Skills outlive scenes, so one that is simply forgotten would stay for good.
        hero.MeleeSkillInventory.Release();
        hero.MeleeSkillInventory.Set(0, skill);
    }

    public override Sprite? GetIcon() => App.Game.IconRegistry.skillDatas[skillType].icon;

    public override string GetText() => App.Game.NameDB.Get(skillType);
}
