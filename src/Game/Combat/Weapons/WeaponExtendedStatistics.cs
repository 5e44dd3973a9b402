/*
 * Keeps bullet bonuses by attribute type, filled whole by Read or one at a time by AddAttribute.
 */
namespace Vyr;

/// <summary>The bonuses that a weapon gives to the speed and life of its bullets.</summary>
public sealed class WeaponExtendedStatistics : IReadable<WeaponExtendedStatistics>
{
    [Authored] private Dictionary<WeaponExtendedAttributeType, Attribute> attributes = [];

    public static WeaponExtendedStatistics Read(ContentNode node, ContentReader reader) =>
        new() { attributes = reader.Read<Dictionary<WeaponExtendedAttributeType, Attribute>>(node) };

    public Attribute? GetAttribute(WeaponExtendedAttributeType key) => attributes.GetValueOrDefault(key);

    /// <summary>
    /// A type's first bonus is added to a fresh Attribute, so the caller's object is not the one
    /// stored and later additions leave it alone.
    /// </summary>
    public void AddAttribute(WeaponExtendedAttributeType key, Attribute attribute)
    {
        if (!attributes.TryGetValue(key, out var stored))
            attributes[key] = stored = new Attribute();
        stored.Add(attribute);
    }
}
