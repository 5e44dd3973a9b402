namespace Vyr;

/// <summary>The currencies. Saved in profiles.</summary>
public enum InventoryItemType
{
    Unknown = -1,
    CopperCoin = 0,
    SilverCoin = 1,
    GoldCoin = 2,
    GoldBrick = 3,
}

/// <summary>An amount of one currency.</summary>
public class InventoryItem
{
    public int count;
    public InventoryItemType itemType;

    public void Add(int value) => count += value;
}
