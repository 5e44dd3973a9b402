/*
 * Lays out the bought upgrades as a tree of records. The root holds a list of weapons and one
 * player record; a weapon holds its type and its levels, and both branches end in pairs of
 * category and level. Apart from the lists, the nesting adds nothing to the stream, as records are
 * stored inline.
 */
namespace Vyr;

/// <summary>All bought levels.</summary>
public sealed class SavraUserType_VyrGameUserTechTreeStatus : SavraUserType<GameUserTechTreeStatus>
{
    public override void Fields(GameUserTechTreeStatus value, RecordFields fields)
    {
        // The weapons come first, so the player's levels can be reached only after the whole list
        // has been read.
        fields.List(ref value.weaponStatus, fields.Record);
        fields.Record(ref value.playerStatus);
    }
}

/// <summary>A weapon and its levels.</summary>
public sealed class SavraUserType_VyrGameUserWeaponTechTreeItemStatus : SavraUserType<GameUserWeaponTechTreeItemStatus>
{
    public override void Fields(GameUserWeaponTechTreeItemStatus value, RecordFields fields)
    {
        fields.Enum(ref value.weaponType);
        // A weapon with two upgrades is stored as its type, followed by a list of two category and
        // level pairs.
        fields.Record(ref value.upgradeLevels);
    }
}

/// <summary>A weapon's levels.</summary>
public sealed class SavraUserType_VyrGameUserWeaponUpgradeLevels : SavraUserType<GameUserWeaponUpgradeLevels>
{
    public override void Fields(GameUserWeaponUpgradeLevels value, RecordFields fields) => fields.List(ref value.items, fields.Record);
}

/// <summary>The level of one weapon upgrade.</summary>
public sealed class SavraUserType_VyrGameUserWeaponUpgradeLevelItem : SavraUserType<GameUserWeaponUpgradeLevelItem>
{
    public override void Fields(GameUserWeaponUpgradeLevelItem value, RecordFields fields)
    {
        fields.Enum(ref value.category);
        fields.Value(ref value.level);
    }
}

/// <summary>The player's levels.</summary>
public sealed class SavraUserType_VyrGameUserPlayerTechTreeStatus : SavraUserType<GameUserPlayerTechTreeStatus>
{
    public override void Fields(GameUserPlayerTechTreeStatus value, RecordFields fields) => fields.List(ref value.items, fields.Record);
}

/// <summary>The level of one player upgrade.</summary>
public sealed class SavraUserType_VyrGameUserPlayerUpgradeLevelItem : SavraUserType<GameUserPlayerUpgradeLevelItem>
{
    /// <summary>
    /// Same layout as a weapon upgrade, but the category is read as the enum type of this record's
    /// own field.
    /// </summary>
    public override void Fields(GameUserPlayerUpgradeLevelItem value, RecordFields fields)
    {
        fields.Enum(ref value.category);
        fields.Value(ref value.level);
    }
}
