/*
 * Holds skill templates by category in an authored list, and in a dictionary that Load builds from
 * it whenever the asset is loaded or copied. CreateSkill reads the dictionary, while the lookups
 * by entry, prefab and next level search the list itself. A skill's level is its index in its
 * category's list, so the order of that list is the order of upgrades.
 */
namespace Vyr;

/// <summary>One category's skill templates in level order.</summary>
public class BaseSkillRegistryEntry<TCategory, TSkill>
{
    public TCategory category = default!;
    public List<TSkill> skills = [];
}

/// <summary>Lists the templates of a family of timed skills and makes skills by category and level.</summary>
public abstract class BaseSkillRegistry<TCategory, TSkill, TEntry> : Asset
    where TCategory : struct, Enum
    where TSkill : BaseSkill<TCategory>
    where TEntry : BaseSkillRegistryEntry<TCategory, TSkill>, new()
{
    public List<TEntry> entries = [];
    private readonly Dictionary<TCategory, List<TSkill>> dict = [];

    public void Load()
    {
        dict.Clear();
        // If two entries share a category, the later one wins here, whereas FindSkillEntry returns
        // the first.
        foreach (var entry in entries)
            dict[entry.category] = NumberLevels(entry.skills);
    }

    public TSkill? CreateSkill(TCategory skillCategory, int skillLevel)
    {
        // An unknown category and a level outside the list both come out as null, which is logged
        // and returned.
        var skill = dict.GetValueOrDefault(skillCategory)?.ElementAtOrDefault(skillLevel)?.Instantiate();
        if (skill is null)
            Log.Error($"Unable to find skill: {skillCategory} @{skillLevel}");
        return skill;
    }

    public TEntry? FindSkillEntry(TCategory category) => entries.Find(entry => entry.category.Equals(category));

    public TSkill? GetSkillPrefab(TCategory category, int level) => FindSkillEntry(category)?.skills.ElementAtOrDefault(level);

    /// <summary>
    /// At the top level this gives null: with three skills, level 2 asks for index 3. PowerUp then
    /// returns null too.
    /// </summary>
    public TSkill? GetNextLevelSkillPrefab(TSkill current) => GetSkillPrefab(current.category, current.skillLevel + 1);

    public TSkill? PowerUp(TSkill current) => GetNextLevelSkillPrefab(current)?.Instantiate();

    /// <summary><see cref="CreateSkill"/> sees the change after the next <see cref="Load"/>.</summary>
    public void SetSkills(TCategory category, List<TSkill> skills)
    {
        if (FindSkillEntry(category) is not { } entry)
            entries.Add(entry = new TEntry { category = category });
        entry.skills = NumberLevels(skills);
    }

    protected override void WhenLoaded() => Load();

    protected override void WhenCopied() => Load();

    private static List<TSkill> NumberLevels(List<TSkill> skills)
    {
        // Writes into the templates themselves and returns the same list, not a copy.
        for (var level = 0; level < skills.Count; level++)
            skills[level].skillLevel = level;
        return skills;
    }
}
