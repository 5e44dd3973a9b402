namespace Vyr;

/// <summary>An unlocked weapon; the level comes before the flag.</summary>
public sealed class SavraUserType_VyrGameUserWeaponStatus : SavraUserType<GameUserWeaponStatus>
{
    public override void Write(GameUserWeaponStatus value, RecordWriter writer)
    {
        writer.WriteEnum(value.weaponType);
        writer.WriteEnum(value.weaponLevel);
        writer.Write(value.purchased);
    }

    public override void Read(RecordReader reader, GameUserWeaponStatus value)
    {
        value.weaponType = reader.ReadEnum<WeaponType>();
        value.weaponLevel = reader.ReadEnum<WeaponLevel>();
        value.purchased = reader.ReadBool();
    }
}

/// <summary>A known air support.</summary>
public sealed class SavraUserType_VyrGameUserAirSupportStatus : SavraUserType<GameUserAirSupportStatus>
{
    public override void Write(GameUserAirSupportStatus value, RecordWriter writer)
    {
        writer.WriteEnum(value.category);
        writer.Write(value.unlocked);
        writer.Write(value.level);
    }

    public override void Read(RecordReader reader, GameUserAirSupportStatus value)
    {
        value.category = reader.ReadEnum<AirSupportCategory>();
        value.unlocked = reader.ReadBool();
        value.level = reader.ReadInt();
    }
}

/// <summary>An unlocked drone.</summary>
public sealed class SavraUserType_VyrGameUserBuddyStatus : SavraUserType<GameUserDroneStatus>
{
    public override void Write(GameUserDroneStatus value, RecordWriter writer)
    {
        writer.WriteEnum(value.category);
        writer.Write(value.owned);
    }

    public override void Read(RecordReader reader, GameUserDroneStatus value)
    {
        value.category = reader.ReadEnum<DroneCategory>();
        value.owned = reader.ReadBool();
    }
}

/// <summary>A bought escape pod.</summary>
public sealed class SavraUserType_VyrGameUserEscapePodStatus : SavraUserType<GameUserEscapePodStatus>
{
    public override void Write(GameUserEscapePodStatus value, RecordWriter writer)
    {
        writer.WriteEnum(value.heroId);
        writer.Write(value.owned);
    }

    public override void Read(RecordReader reader, GameUserEscapePodStatus value)
    {
        value.heroId = reader.ReadEnum<HeroId>();
        value.owned = reader.ReadBool();
    }
}

/// <summary>A known melee skill.</summary>
public sealed class SavraUserType_VyrGameUserMeleeSkillStatus : SavraUserType<GameUserSkillStatus>
{
    public override void Write(GameUserSkillStatus value, RecordWriter writer)
    {
        writer.WriteEnum(value.skillType);
        writer.Write(value.skillLevel);
    }

    public override void Read(RecordReader reader, GameUserSkillStatus value)
    {
        value.skillType = reader.ReadEnum<ActorSkillType>();
        value.skillLevel = reader.ReadInt();
    }
}
