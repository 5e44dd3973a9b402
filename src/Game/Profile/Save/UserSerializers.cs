namespace Vyr;

/// <summary>The profile as a whole. Its stream order is not its declaration order.</summary>
public sealed class SavraUserType_VyrGameUser : SavraUserType<GameUser>
{
    private static readonly Version LastWithoutHellPurchases = new("0.8.8.0");

    public override void Write(GameUser user, RecordWriter writer)
    {
        writer.Write(user.versionString);
        writer.Write(user.userName);
        writer.WriteList(user.weaponStatus, writer.WriteRecord);
        writer.WriteList(user.airSupportStatus, writer.WriteRecord);
        writer.WriteList(user.droneStatus, writer.WriteRecord);
        writer.WriteRecord(user.inventory);
        writer.WriteRecord(user.techTreeStatus);
        writer.WriteRecord(user.shopStatus);
        writer.WriteRecord(user.questStatus);
        writer.WriteList(user.passedHellLevels, writer.Write);
        writer.WriteList(user.hellLevelSetStatus, writer.WriteRecord);
        writer.WriteRecord(user.heroStatusStore);
        writer.WriteEnum(user.equippedEscapePod);
        writer.WriteList(user.escapePodStatus, writer.WriteRecord);
        writer.WriteList(user.skillStatus, writer.WriteRecord);
        writer.WriteList(user.unlocks, writer.WriteEnum);
        writer.WriteList(user.purchasedHellSetIds, writer.Write);
    }

    public override void Read(RecordReader reader, GameUser user)
    {
        var version = reader.ReadVersion();
        user.versionString = version.VersionString;
        user.userName = reader.ReadString();
        if (!user.IsCompatibleWithClientVersion())
            return;

        user.weaponStatus = reader.ReadList(reader.ReadRecord<GameUserWeaponStatus>);
        user.airSupportStatus = reader.ReadList(reader.ReadRecord<GameUserAirSupportStatus>);
        user.droneStatus = reader.ReadList(reader.ReadRecord<GameUserDroneStatus>);
        user.inventory = reader.ReadRecord<Inventory>();
        user.techTreeStatus = reader.ReadRecord<GameUserTechTreeStatus>();
        user.shopStatus = reader.ReadRecord<GameUserShopStatus>();
        user.questStatus = reader.ReadRecord<QuestsContainerSerializationModel>();
        user.passedHellLevels = reader.ReadList(reader.ReadString);
        user.hellLevelSetStatus = reader.ReadList(reader.ReadRecord<HellLevelSetStatus>);
        user.heroStatusStore = reader.ReadRecord<HeroStatusStore>();
        user.equippedEscapePod = reader.ReadEnum<HeroId>();
        user.escapePodStatus = reader.ReadList(reader.ReadRecord<GameUserEscapePodStatus>);
        user.skillStatus = reader.ReadList(reader.ReadRecord<GameUserSkillStatus>);
        user.unlocks = reader.ReadList(reader.ReadEnum<UnlockPosType>);
        if (version.IsNewerThan(LastWithoutHellPurchases))
            user.purchasedHellSetIds = reader.ReadList(reader.ReadString);
    }
}

/// <summary>A purse.</summary>
public sealed class SavraUserType_VyrInventory : SavraUserType<Inventory>
{
    public override void Write(Inventory value, RecordWriter writer) => writer.WriteList(value.items, writer.WriteRecord);

    public override void Read(RecordReader reader, Inventory value)
    {
        value.items = reader.ReadList(reader.ReadRecord<InventoryItem>);
        value.RebuildDict();
    }
}

/// <summary>One currency of a purse.</summary>
public sealed class SavraUserType_VyrInventoryItem : SavraUserType<InventoryItem>
{
    public override void Write(InventoryItem value, RecordWriter writer)
    {
        writer.Write(value.count);
        writer.WriteEnum(value.itemType);
    }

    public override void Read(RecordReader reader, InventoryItem value)
    {
        value.count = reader.ReadInt();
        value.itemType = reader.ReadEnum<InventoryItemType>();
    }
}

/// <summary>The shop record, which takes no bytes.</summary>
public sealed class SavraUserType_VyrGameUserShopStatus : SavraUserType<GameUserShopStatus>
{
    public override void Write(GameUserShopStatus value, RecordWriter writer)
    {
    }

    public override void Read(RecordReader reader, GameUserShopStatus value)
    {
    }
}

/// <summary>Progress in a level set.</summary>
public sealed class SavraUserType_VyrHellLevelSetStatus : SavraUserType<HellLevelSetStatus>
{
    public override void Write(HellLevelSetStatus value, RecordWriter writer)
    {
        writer.Write(value.setId);
        writer.Write(value.active);
        writer.Write(value.passed);
    }

    public override void Read(RecordReader reader, HellLevelSetStatus value)
    {
        value.setId = reader.ReadString();
        value.active = reader.ReadBool();
        value.passed = reader.ReadBool();
    }
}
