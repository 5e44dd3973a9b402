namespace Vyr;

/// <summary>The heroes of a profile.</summary>
public sealed class SavraUserType_VyrHeroStatusStore : SavraUserType<HeroStatusStore>
{
    public override void Write(HeroStatusStore value, RecordWriter writer)
    {
        writer.WriteRecord(value.extraHp);
        writer.WriteDictionary(value.heroes, writer.WriteEnum, writer.WriteRecord);
        writer.WriteList(value.unlockedHeroes, writer.WriteEnum);
        writer.WriteEnum(value.selectedHeroId);
    }

    public override void Read(RecordReader reader, HeroStatusStore value)
    {
        value.extraHp = reader.ReadRecord<Attribute>();
        value.heroes = reader.ReadDictionary(reader.ReadEnum<HeroId>, reader.ReadRecord<HeroStatus>);
        value.unlockedHeroes = reader.ReadList(reader.ReadEnum<HeroId>);
        value.selectedHeroId = reader.ReadEnum<HeroId>();
    }
}

/// <summary>One hero; the stored lengths of its slot lists stand.</summary>
public sealed class SavraUserType_VyrHeroStatus : SavraUserType<HeroStatus>
{
    public override void Write(HeroStatus value, RecordWriter writer)
    {
        writer.WriteRecord(value.hp);
        writer.WriteList(value.equippedPrimearyWeapons, writer.WriteEnum);
        writer.WriteList(value.equippedSecondaryWeapons, writer.WriteEnum);
        writer.WriteList(value.equippedDrones, writer.WriteEnum);
        writer.WriteEnum(value.equippedSkill);
        writer.WriteEnum(value.equippedAirSupport);
        writer.Write(value.purchased);
    }

    public override void Read(RecordReader reader, HeroStatus value)
    {
        value.hp = reader.ReadRecord<Attribute>();
        value.equippedPrimearyWeapons = reader.ReadList(reader.ReadEnum<WeaponType>);
        value.equippedSecondaryWeapons = reader.ReadList(reader.ReadEnum<WeaponType>);
        value.equippedDrones = reader.ReadList(reader.ReadEnum<DroneCategory>);
        value.equippedSkill = reader.ReadEnum<ActorSkillType>();
        value.equippedAirSupport = reader.ReadEnum<AirSupportCategory>();
        value.purchased = reader.ReadBool();
    }
}

/// <summary>The three raw numbers of a stat.</summary>
public sealed class SavraUserType_VyrAttribute : SavraUserType<Attribute>
{
    public override void Write(Attribute value, RecordWriter writer)
    {
        writer.Write(value.current);
        writer.Write(value.max);
        writer.Write(value.percentage);
    }

    public override void Read(RecordReader reader, Attribute value)
    {
        value.current = reader.ReadFloat();
        value.max = reader.ReadFloat();
        value.percentage = reader.ReadFloat();
    }
}
