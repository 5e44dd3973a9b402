namespace Vyr;

/// <summary>The bonuses that a weapon gives to the speed and life of its bullets.</summary>
public sealed class WeaponExtendedStatistics : Dictionary<WeaponExtendedAttributeType, Attribute>
{
    public Attribute? GetAttribute(WeaponExtendedAttributeType key) => TryGetValue(key, out var found) ? found : null;

    public void AddAttribute(WeaponExtendedAttributeType key, Attribute attribute)
    {
        if (!TryGetValue(key, out var stored))
            this[key] = stored = new Attribute();
        stored.Add(attribute);
    }
}
