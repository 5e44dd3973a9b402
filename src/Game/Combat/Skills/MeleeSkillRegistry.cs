namespace Vyr;

/// <summary>Makes the hero's melee skills from the templates at MeleeSkills/type/1, their only level.</summary>
public sealed class MeleeSkillRegistry
{
    private readonly Dictionary<ActorSkillType, List<ActorSkill>> meleeSkillDict = [];

    public IReadOnlyList<ActorSkill> EnsureSkill(ActorSkillType meleeSkillType)
    {
        if (meleeSkillDict.TryGetValue(meleeSkillType, out var levels))
            return levels;

        // A missing file is a broken installation, not a skill that the hero lacks.
        if (meleeSkillType != ActorSkillType.None)
            Resources.RequireFile($"MeleeSkills/{meleeSkillType}");

        levels = [];
        var path = $"MeleeSkills/{meleeSkillType}/1";
        if (Resources.TryLoad<ActorSkill>(path) is { } template)
        {
            template.skillType = meleeSkillType;
            template.SkillLevel = 0;
            levels.Add(template);

            // Read as a fight loads, its sheets, such as the gears of a storm, are then prepared behind the loading screen.
            SheetPaths.Preload([path]);
        }

        return meleeSkillDict[meleeSkillType] = levels;
    }

    public ActorSkill? CreateMeleeSkill(ActorSkillType meleeSkillType, int meleeSkillLevel)
    {
        var skill = GetMeleeSkillPrefab(meleeSkillType, meleeSkillLevel)?.Instantiate();
        if (skill is null)
            Log.Error($"Unable to find melee skill: {meleeSkillType} @{meleeSkillLevel}");
        skill?.SceneObject.KeepAcrossLoads();
        return skill;
    }

    public ActorSkill? GetMeleeSkillPrefab(ActorSkillType mt, int level) => EnsureSkill(mt).ElementAtOrDefault(level);

    public ActorSkill? GetNextLevelMeleeSkillPrefab(ActorSkill current) =>
        GetMeleeSkillPrefab(current.skillType, current.SkillLevel + 1);

    public bool CanPowerUp(ActorSkill meleeSkill) => GetNextLevelMeleeSkillPrefab(meleeSkill) is not null;

    public ActorSkill? PowerUp(ActorSkill current) => GetNextLevelMeleeSkillPrefab(current)?.Instantiate();
}
