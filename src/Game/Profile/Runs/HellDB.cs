namespace Vyr;

/// <summary>The level sets of hell, survival and arcade, and the loadout each hero starts a run with.</summary>
public class HellDB : Asset
{
    public Dictionary<HeroId, HeroStatus> heroConfigs = [];

    /// <summary>The last of these is survival.</summary>
    public List<HellLevelSet> hellSets = [];

    public List<HellLevelSet> arcadeSets = [];

    private IEnumerable<HellLevelSet> AllSets => hellSets.Concat(arcadeSets);

    public List<HellLevelSet> GetLevelSets(FightMode mode) => mode == FightMode.Arcade ? arcadeSets : hellSets;

    public HellLevelSet GetLevelSet(int index, FightMode mode) => GetLevelSets(mode)[index];

    public HellLevelSet? GetLevelSetById(string id, FightMode mode) => GetLevelSets(mode).Find(set => set.setID == id);

    public void Load()
    {
        foreach (var set in AllSets)
            set.Load();
    }

    public void Release()
    {
        foreach (var set in AllSets)
            set.Release();
    }

    protected override void WhenCopied()
    {
        foreach (var set in AllSets)
            set.levels = set.levels.ConvertAll(level => level.Copy());
    }
}
