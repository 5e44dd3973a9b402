namespace Vyr;

/// <summary>One piece of advice.</summary>
public class TipsItem
{
    [Term] public string key = "";
}

/// <summary>The advice shown after a lost mission.</summary>
public class TipsDB : Asset
{
    public List<TipsItem> items = [];

    public TipsItem? RandomGetItem() => items.Count == 0 ? null : items[Rng.Range(0, items.Count)];
}

/// <summary>Hands out advice.</summary>
public class TipsManager
{
    private TipsDB db = null!;

    public static string GetRandomMessage() => Localization.Get(App.Game.TipsManager.db.RandomGetItem()?.key);

    public void Init(TipsDB db) => this.db = db;
}
