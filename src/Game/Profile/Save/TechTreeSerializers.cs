namespace Vyr;

/// <summary>All bought levels.</summary>
public sealed class SavraUserType_VyrGameUserTechTreeStatus : SavraUserType<GameUserTechTreeStatus>
{
    public override void Write(GameUserTechTreeStatus value, RecordWriter writer)
    {
        writer.WriteList(value.weaponStatus, writer.WriteRecord);
        writer.WriteRecord(value.playerStatus);
    }

    public override void Read(RecordReader reader, GameUserTechTreeStatus value)
    {
        value.weaponStatus = reader.ReadList(reader.ReadRecord<GameUserWeaponTechTreeItemStatus>);
        value.playerStatus = reader.ReadRecord<GameUserPlayerTechTreeStatus>();
    }
}

/// <summary>A weapon and its levels.</summary>
public sealed class SavraUserType_VyrGameUserWeaponTechTreeItemStatus : SavraUserType<GameUserWeaponTechTreeItemStatus>
{
    public override void Write(GameUserWeaponTechTreeItemStatus value, RecordWriter writer)
    {
        writer.WriteEnum(value.weaponType);
        writer.WriteRecord(value.upgradeLevels);
    }

    public override void Read(RecordReader reader, GameUserWeaponTechTreeItemStatus value)
    {
        value.weaponType = reader.ReadEnum<WeaponType>();
        value.upgradeLevels = reader.ReadRecord<GameUserWeaponUpgradeLevels>();
    }
}

/// <summary>A weapon's levels.</summary>
public sealed class SavraUserType_VyrGameUserWeaponUpgradeLevels : SavraUserType<GameUserWeaponUpgradeLevels>
{
    public override void Write(GameUserWeaponUpgradeLevels value, RecordWriter writer) =>
        writer.WriteList(value.items, writer.WriteRecord);

    public override void Read(RecordReader reader, GameUserWeaponUpgradeLevels value) =>
        value.items = reader.ReadList(reader.ReadRecord<GameUserWeaponUpgradeLevelItem>);
}

/// <summary>The level of one weapon upgrade.</summary>
public sealed class SavraUserType_VyrGameUserWeaponUpgradeLevelItem : SavraUserType<GameUserWeaponUpgradeLevelItem>
{
    public override void Write(GameUserWeaponUpgradeLevelItem value, RecordWriter writer)
    {
        writer.WriteEnum(value.category);
        writer.Write(value.level);
    }

    public override void Read(RecordReader reader, GameUserWeaponUpgradeLevelItem value)
    {
        value.category = reader.ReadEnum<WeaponUpgradeCategory>();
        value.level = reader.ReadInt();
    }
}

/// <summary>The player's levels.</summary>
public sealed class SavraUserType_VyrGameUserPlayerTechTreeStatus : SavraUserType<GameUserPlayerTechTreeStatus>
{
    public override void Write(GameUserPlayerTechTreeStatus value, RecordWriter writer) =>
        writer.WriteList(value.items, writer.WriteRecord);

    public override void Read(RecordReader reader, GameUserPlayerTechTreeStatus value) =>
        value.items = reader.ReadList(reader.ReadRecord<GameUserPlayerUpgradeLevelItem>);
}

/// <summary>The level of one player upgrade.</summary>
public sealed class SavraUserType_VyrGameUserPlayerUpgradeLevelItem : SavraUserType<GameUserPlayerUpgradeLevelItem>
{
    public override void Write(GameUserPlayerUpgradeLevelItem value, RecordWriter writer)
    {
        writer.WriteEnum(value.category);
        writer.Write(value.level);
    }

    public override void Read(RecordReader reader, GameUserPlayerUpgradeLevelItem value)
    {
        value.category = reader.ReadEnum<PlayerUpgradeCategory>();
        value.level = reader.ReadInt();
    }
}
