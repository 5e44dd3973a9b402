namespace Vyr;

/// <summary>One entry of a reward display: a piece of equipment with its name, or a currency with its amount.</summary>
public class Trophy(Sprite? icon = null, string text = "")
{
    public Sprite? icon = icon;
    public string text = text;
}

/// <summary>The groups of a reward display.</summary>
public enum TrophyType
{
    MainWeapon,
    SubWeapon,
    Drone,
    EscapePod,
}

/// <summary>Trophies by group.</summary>
public class TrophyData
{
    private readonly Dictionary<TrophyType, List<Trophy>> data = [];

    public void Add(TrophyType type, Trophy trophy)
    {
        if (!data.TryGetValue(type, out var trophies))
            data[type] = trophies = [];
        trophies.Add(trophy);
    }

    public List<Trophy> Get(TrophyType type) => data.GetValueOrDefault(type) ?? [];
}
