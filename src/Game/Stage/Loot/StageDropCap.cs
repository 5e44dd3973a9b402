/*
 * Holds a maximum and a running count for each kind of pickup. CanAdd compares the two and
 * reserves nothing; Add counts, and warns past the maximum without refusing. Count and Limit map a
 * kind to its fields, and the methods named after a kind only pass it on to CanAdd or Add. Drop
 * policies ask CanAdd before they create a pickup, and fall back on a replacement when there is no
 * room.
 */
namespace Vyr;

/// <summary>The kinds of pickup whose number a level may limit.</summary>
public enum DropKind
{
    PowerUp,
    BigPotion,
    MidPotion,
    SmallPotion,
    CopperCoin,
    SilverCoin,
    GoldCoin,
}

/// <summary>How many pickups of each kind may come into being in one fight. A negative maximum means no limit.</summary>
public sealed class StageDropCap
{
    /// <summary>
    /// Zero differs from a negative value: it allows no pickup of the kind at all.
    /// </summary>
    public int maxPowerUpCount = -1;
    public int maxBigPotionCount = -1;
    public int maxMidPotionCount = -1;
    public int maxSmallPotionCount = -1;
    public int maxCopperCoin = -1;
    public int maxSilverCoin = -1;
    public int maxGoldCoin = -1;

    /// <summary>
    /// Only Add changes these counts, and only upward, for as long as this object lives.
    /// </summary>
    private int powerUpCount;
    private int bigPotionCount;
    private int midPotionCount;
    private int smallPotionCount;
    private int copperCoinCount;
    private int silverCoinCount;
    private int goldCoinCount;

    /// <summary>Null for money that is not counted.</summary>
    public static DropKind? KindOf(InventoryItemType coin) => coin switch
    {
        InventoryItemType.CopperCoin => DropKind.CopperCoin,
        InventoryItemType.SilverCoin => DropKind.SilverCoin,
        InventoryItemType.GoldCoin => DropKind.GoldCoin,
        _ => null,
    };

    /// <summary>
    /// With a maximum of 3, counts of 0 to 2 leave room and 3 does not. A negative maximum is
    /// settled before the count is read.
    /// </summary>
    public bool CanAdd(DropKind kind) => Limit(kind).Max < 0 || Count(kind) < Limit(kind).Max;

    /// <summary>Counts a new pickup, also past the maximum. Picking it up does not make room for another.</summary>
    public void Add(DropKind kind)
    {
        if (!CanAdd(kind))
        {
            Log.Warning($"Exceed max {Limit(kind).Name} count!");
        }

        // Count returns a reference, so this raises the field itself. With a maximum of 2, a third
        // call warns and still makes the count 3.
        Count(kind)++;
    }

    public bool CanAddPowerUp() => CanAdd(DropKind.PowerUp);

    public bool CanAddBigPotion() => CanAdd(DropKind.BigPotion);

    public bool CanAddMidPotion() => CanAdd(DropKind.MidPotion);

    public bool CanAddSmallPotion() => CanAdd(DropKind.SmallPotion);

    public bool CanAddCopperCoin() => CanAdd(DropKind.CopperCoin);

    public bool CanAddSilverCoin() => CanAdd(DropKind.SilverCoin);

    public bool CanAddGoldCoin() => CanAdd(DropKind.GoldCoin);

    public void AddPowerUp() => Add(DropKind.PowerUp);

    public void AddBigPotionCount() => Add(DropKind.BigPotion);

    public void AddMidPotionCount() => Add(DropKind.MidPotion);

    public void AddSmallPotionCount() => Add(DropKind.SmallPotion);

    public void AddCopperCount() => Add(DropKind.CopperCoin);

    public void AddSilverCount() => Add(DropKind.SilverCoin);

    public void AddGoldCount() => Add(DropKind.GoldCoin);

    /// <summary>
    /// Returned by reference so that Add can write through it. A new kind needs a case both here
    /// and in Limit; without one it would share the gold coin's count and maximum.
    /// </summary>
    private ref int Count(DropKind kind)
    {
        switch (kind)
        {
            case DropKind.PowerUp: return ref powerUpCount;
            case DropKind.BigPotion: return ref bigPotionCount;
            case DropKind.MidPotion: return ref midPotionCount;
            case DropKind.SmallPotion: return ref smallPotionCount;
            case DropKind.CopperCoin: return ref copperCoinCount;
            case DropKind.SilverCoin: return ref silverCoinCount;
            default: return ref goldCoinCount;
        }
    }

    /// <summary>
    /// The name serves only the warning in Add. The maximum is read from its field on each call, so
    /// a changed setting takes effect at once.
    /// </summary>
    private (int Max, string Name) Limit(DropKind kind) => kind switch
    {
        DropKind.PowerUp => (maxPowerUpCount, "powerup"),
        DropKind.BigPotion => (maxBigPotionCount, "big potion"),
        DropKind.MidPotion => (maxMidPotionCount, "mid potion"),
        DropKind.SmallPotion => (maxSmallPotionCount, "small potion"),
        DropKind.CopperCoin => (maxCopperCoin, "copper coin"),
        DropKind.SilverCoin => (maxSilverCoin, "silver coin"),
        _ => (maxGoldCoin, "gold coin"),
    };
}
