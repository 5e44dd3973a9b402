/*
 * Lays out the saved equipment records of a profile. Each Fields method serves both directions, as
 * RecordFields either writes the field it is given or overwrites it. The order of the calls is
 * thus the stored layout, and swapping two of them would make existing saves read wrongly.
 */
namespace Vyr;

/// <summary>An unlocked weapon; the level comes before the flag.</summary>
public sealed class SavraUserType_VyrGameUserWeaponStatus : SavraUserType<GameUserWeaponStatus>
{
    public override void Fields(GameUserWeaponStatus value, RecordFields fields)
    {
        fields.Enum(ref value.weaponType);
        fields.Enum(ref value.weaponLevel);
        fields.Value(ref value.purchased);
    }
}

/// <summary>A known air support.</summary>
public sealed class SavraUserType_VyrGameUserAirSupportStatus : SavraUserType<GameUserAirSupportStatus>
{
    /// <summary>
    /// The flag comes before the level here, the reverse of the weapon record.
    /// </summary>
    public override void Fields(GameUserAirSupportStatus value, RecordFields fields)
    {
        fields.Enum(ref value.category);
        fields.Value(ref value.unlocked);
        fields.Value(ref value.level);
    }
}

/// <summary>An unlocked drone.</summary>
public sealed class SavraUserType_VyrGameUserBuddyStatus : SavraUserType<GameUserDroneStatus>
{
    /// <summary>
    /// The lookup in SavraUserType goes by the base type, so the class name need not match
    /// GameUserDroneStatus.
    /// </summary>
    public override void Fields(GameUserDroneStatus value, RecordFields fields)
    {
        fields.Enum(ref value.category);
        fields.Value(ref value.owned);
    }
}

/// <summary>A bought escape pod.</summary>
public sealed class SavraUserType_VyrGameUserEscapePodStatus : SavraUserType<GameUserEscapePodStatus>
{
    public override void Fields(GameUserEscapePodStatus value, RecordFields fields)
    {
        fields.Enum(ref value.heroId);
        fields.Value(ref value.owned);
    }
}

/// <summary>A known melee skill.</summary>
public sealed class SavraUserType_VyrGameUserMeleeSkillStatus : SavraUserType<GameUserSkillStatus>
{
    public override void Fields(GameUserSkillStatus value, RecordFields fields)
    {
        fields.Enum(ref value.skillType);
        fields.Value(ref value.skillLevel);
    }
}
