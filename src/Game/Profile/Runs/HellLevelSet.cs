namespace Vyr;

/// <summary>One level of a <see cref="HellLevelSet"/>.</summary>
public class HellLevel : Quest
{
    public int index;
}

/// <summary>Levels that are bought together and played in order as one run.</summary>
public class HellLevelSet
{
    public string setID = "";

    /// <summary>The set that passing this one puts up for sale.</summary>
    public string nextSetID = "";

    public List<HellLevel> levels = [];
    public Sprite? previewIcon;
    [Term] public string titleKey = "";
    public int gold;
    public int goldenBrick;

    public Dictionary<InventoryItemType, int> Cost =>
        new() { [InventoryItemType.GoldCoin] = gold, [InventoryItemType.GoldBrick] = goldenBrick };

    public string GetTitle() => Localization.Get(titleKey);

    public string GetLevelSetName() => GetTitle();

    public void Load() => levels.ForEach(level => level.Load());

    public void Release() => levels.ForEach(level => level.Release());

    public void Activate() => App.Game.User.MarkHellLevelSetActive(setID);

    public void Complete()
    {
        App.Game.User.MarkHellLevelSetPassed(setID);
        if (App.Game.HellManager.GetLevelSetById(nextSetID) is { } next)
            next.Activate();
        else if (nextSetID.Length > 0)
            Log.Error($"Level set {setID} leads to {nextSetID}, which does not exist.");
        App.Game.SaveGame();
    }
}
