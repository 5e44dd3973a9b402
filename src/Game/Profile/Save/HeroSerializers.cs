/*
 * Lays out a profile's heroes as nested records: the store holds a dictionary of heroes, and each
 * hero holds its stats and equipment. A nested record is written inline, so a field added to
 * Attribute would shift all that follows it in both outer records.
 */
namespace Vyr;

/// <summary>The heroes of a profile.</summary>
public sealed class SavraUserType_VyrHeroStatusStore : SavraUserType<HeroStatusStore>
{
    public override void Fields(HeroStatusStore value, RecordFields fields)
    {
        fields.Record(ref value.extraHp);
        // Keys are stored as enums and values as whole hero records, which reading creates anew.
        fields.Dictionary(ref value.heroes, fields.Enum, fields.Record);
        fields.List(ref value.unlockedHeroes, fields.Enum);
        fields.Enum(ref value.selectedHeroId);
    }
}

/// <summary>One hero; the stored lengths of its slot lists stand.</summary>
public sealed class SavraUserType_VyrHeroStatus : SavraUserType<HeroStatus>
{
    public override void Fields(HeroStatus value, RecordFields fields)
    {
        fields.Record(ref value.hp);
        // Reading replaces the whole list, including any slots the HeroStatus constructor may have
        // set up.
        fields.List(ref value.equippedPrimearyWeapons, fields.Enum);
        fields.List(ref value.equippedSecondaryWeapons, fields.Enum);
        fields.List(ref value.equippedDrones, fields.Enum);
        fields.Enum(ref value.equippedSkill);
        fields.Enum(ref value.equippedAirSupport);
        fields.Value(ref value.purchased);
    }
}

/// <summary>The three raw numbers of a stat.</summary>
public sealed class SavraUserType_VyrAttribute : SavraUserType<Attribute>
{
    public override void Fields(Attribute value, RecordFields fields)
    {
        fields.Value(ref value.current);
        fields.Value(ref value.max);
        fields.Value(ref value.percentage);
    }
}
