namespace Vyr;

/// <summary>One piece of advice.</summary>
public class TipsItem
{
    [Term] public string key = "";

    /// <summary>
    /// The mission from whose opening on the advice makes sense, as it speaks of what that mission brings; empty when it fits
    /// anywhere.
    /// </summary>
    public string quest = "";

    public bool Fits(QuestManager quests) => quest.Length == 0 || quests.HasActivatedQuest(quest);
}

/// <summary>The advice shown after a lost mission.</summary>
public class TipsDB : Asset
{
    public List<TipsItem> items = [];

    /// <summary>Any item alike, or any alike of those that fit.</summary>
    public TipsItem? RandomGetItem(Predicate<TipsItem>? fits = null)
    {
        var candidates = fits is null ? items : items.FindAll(fits);
        return candidates.Count == 0 ? null : candidates[Rng.Range(0, candidates.Count)];
    }
}

/// <summary>Hands out advice.</summary>
public class TipsManager
{
    private TipsDB db = null!;

    /// <summary>Advice about what the player has met or meets next, never about what lies further on.</summary>
    public static string GetRandomMessage()
    {
        var quests = App.Game.QuestManager;
        return Localization.Get(App.Game.TipsManager.db.RandomGetItem(item => item.Fits(quests))?.key);
    }

    public void Init(TipsDB db) => this.db = db;
}
