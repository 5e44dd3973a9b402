namespace Vyr;

/// <summary>A purse of several currencies: the profile's money, a fight's loot, or what a run carries along.</summary>
public class Inventory
{
    private const int RichGoldBricks = 99;

    /// <summary>In the order the currencies were first added, which is the order of saving and of display.</summary>
    public List<InventoryItem> items = [];

    private Dictionary<InventoryItemType, InventoryItem>? dict;

    public event Action<InventoryItem>? ItemAdded;

    public Dictionary<InventoryItemType, InventoryItem> Dict => dict ?? RebuildDict();

    public bool IsEmpty => items.Sum(item => item.count) == 0;

    public Dictionary<InventoryItemType, InventoryItem> RebuildDict()
    {
        dict = [];
        foreach (var item in items)
            dict[item.itemType] = item;
        return dict;
    }

    public void Add(Inventory other)
    {
        foreach (var item in other.items)
            AddItem(item);
    }

    public void AddItem(InventoryItem item) => AddItem(item.itemType, item.count);

    public void AddItem(InventoryItemType type, int count)
    {
        if (GetItem(type) is not { } item)
            items.Add(item = Dict[type] = new InventoryItem { itemType = type });
        item.Add(count);
        if (GetItemCount(InventoryItemType.GoldBrick) >= RichGoldBricks)
            VyrAchievements.OnImRich();
        OnItemAdded(item);
    }

    public InventoryItem? GetItem(InventoryItemType type) => Dict.GetValueOrDefault(type);

    public int GetItemCount(InventoryItemType type) => GetItem(type)?.count ?? 0;

    public bool CanBuy(Dictionary<InventoryItemType, int> costs) => costs.All(cost => cost.Value <= GetItemCount(cost.Key));

    /// <summary>Pays the whole price, or nothing.</summary>
    public bool Deduct(Dictionary<InventoryItemType, int> costs)
    {
        if (!CanBuy(costs))
            return false;
        foreach (var (type, amount) in costs)
            GetItem(type)?.Add(-amount);
        return true;
    }

    /// <summary>Unchecked, so counts may fall below zero. Currencies that this purse lacks are skipped.</summary>
    public void Deduct(Inventory other)
    {
        foreach (var (type, item) in other.Dict)
            GetItem(type)?.Add(-item.count);
    }

    public void AddToRewardList(List<Trophy> rewards)
    {
        foreach (var item in items)
            rewards.Add(new Trophy(App.Game.IconRegistry.moneyIcons.GetValueOrDefault(item.itemType), item.count.ToString()));
    }

    public void Clear()
    {
        items.Clear();
        dict?.Clear();
    }

    public Inventory Clone()
    {
        var clone = new Inventory();
        clone.Add(this);
        return clone;
    }

    public void Double()
    {
        foreach (var item in items)
            item.count *= 2;
        RebuildDict();
    }

    public void OnItemAdded(InventoryItem item) => ItemAdded?.Invoke(item);
}
