/*
 * Lays out the whole profile, calling on the other serializers for its nested records. The version
 * leads, because it decides whether the rest is read at all and whether the last list is expected.
 * Fields have no names or markers in the stream, so each one is found only by reading all those
 * before it.
 */
namespace Vyr;

/// <summary>The profile as a whole. Its stream order is not its declaration order.</summary>
public sealed class SavraUserType_VyrGameUser : SavraUserType<GameUser>
{
    private static readonly Version LastWithoutHellPurchases = new("0.8.8.0");

    public override void Fields(GameUser user, RecordFields fields)
    {
        // Reading puts the stored version into the user, where both checks below look for it.
        fields.Version(ref user.versionString);
        fields.Value(ref user.userName);
        // A profile from a newer client is read no further; the writer always writes every field.
        if (fields.IsReading && !user.IsCompatibleWithClientVersion())
            return;

        fields.List(ref user.weaponStatus, fields.Record);
        fields.List(ref user.airSupportStatus, fields.Record);
        fields.List(ref user.droneStatus, fields.Record);
        fields.Record(ref user.inventory);
        fields.Record(ref user.techTreeStatus);
        fields.Record(ref user.shopStatus);
        fields.Record(ref user.questStatus);
        fields.List(ref user.passedHellLevels, fields.Value);
        fields.List(ref user.hellLevelSetStatus, fields.Record);
        fields.Record(ref user.heroStatusStore);
        fields.Enum(ref user.equippedEscapePod);
        fields.List(ref user.escapePodStatus, fields.Record);
        fields.List(ref user.skillStatus, fields.Record);
        fields.List(ref user.unlocks, fields.Enum);
        if (!fields.IsReading || new Version(user.versionString).IsNewerThan(LastWithoutHellPurchases))
            fields.List(ref user.purchasedHellSetIds, fields.Value);
    }
}

/// <summary>A purse.</summary>
public sealed class SavraUserType_VyrInventory : SavraUserType<Inventory>
{
    public override void Fields(Inventory value, RecordFields fields)
    {
        fields.List(ref value.items, fields.Record);
        // Reading has just replaced the item list directly, so what the inventory derives from it
        // must be built again.
        if (fields.IsReading)
            value.RebuildDict();
    }
}

/// <summary>One currency of a purse.</summary>
public sealed class SavraUserType_VyrInventoryItem : SavraUserType<InventoryItem>
{
    public override void Fields(InventoryItem value, RecordFields fields)
    {
        // The count comes before the type, and reversing them would mix up the two in existing
        // saves.
        fields.Value(ref value.count);
        fields.Enum(ref value.itemType);
    }
}

/// <summary>The shop record, which takes no bytes.</summary>
public sealed class SavraUserType_VyrGameUserShopStatus : SavraUserType<GameUserShopStatus>
{
    /// <summary>
    /// Reading still gives the user a new, default shop status. A field added here would shift the
    /// quests and all that follows them, so it would need a version gate.
    /// </summary>
    public override void Fields(GameUserShopStatus value, RecordFields fields)
    {
    }
}

/// <summary>Progress in a level set.</summary>
public sealed class SavraUserType_VyrHellLevelSetStatus : SavraUserType<HellLevelSetStatus>
{
    public override void Fields(HellLevelSetStatus value, RecordFields fields)
    {
        fields.Value(ref value.setId);
        fields.Value(ref value.active);
        fields.Value(ref value.passed);
    }
}
