using System.Collections.Concurrent;
using System.Reflection;

namespace Vyr.Engine;

/// <summary>A field or property that content may set and that a copy takes along.</summary>
public sealed class AuthoredMember
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, OrderedDictionary<string, AuthoredMember>> ByType = [];

    private AuthoredMember(MemberInfo info, Type type, FieldInfo? storage)
    {
        (Info, Type, Storage) = (info, type, storage);
        HoldsTerms = info.IsDefined(typeof(TermAttribute)) || type == typeof(LocalizedText)
            || type.GetElementType() == typeof(LocalizedText) || type.GenericTypeArguments.LastOrDefault() == typeof(LocalizedText);
    }

    public MemberInfo Info { get; }

    public Type Type { get; }

    /// <summary>Whether content writes localization terms here, one or a collection of them.</summary>
    public bool HoldsTerms { get; }

    /// <summary>The field that holds the value, when there is one; copying goes through it and so runs no setter.</summary>
    internal FieldInfo? Storage { get; }

    /// <summary>A type's authored members by their keys, those of base classes first.</summary>
    public static IReadOnlyDictionary<string, AuthoredMember> Of(Type type) => ByType.GetOrAdd(type, Discover);

    /// <summary>The key that content writes for a name: its first letter in lower case.</summary>
    public static string KeyOf(string name) => name is [>= 'A' and <= 'Z', ..] ? char.ToLowerInvariant(name[0]) + name[1..] : name;

    internal void SetValue(object target, object? value)
    {
        if (Info is PropertyInfo { CanWrite: true } property)
            property.SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
        else
            Storage!.SetValue(target, value);
    }

    private static OrderedDictionary<string, AuthoredMember> Discover(Type type)
    {
        var members = type.BaseType is { } parent ? new OrderedDictionary<string, AuthoredMember>(Of(parent)) : [];
        foreach (var property in type.GetProperties(Declared))
        {
            var storage = type.GetField($"<{property.Name}>k__BackingField", Declared);
            var accessor = IsEvent(property.PropertyType) ? property.GetMethod : property.SetMethod;
            if (IsAuthored(property, storage is not null && accessor is { IsPublic: true }))
                members[KeyOf(property.Name)] = new AuthoredMember(property, property.PropertyType, storage);
        }

        foreach (var field in type.GetFields(Declared))
        {
            if (IsAuthored(field, field.IsPublic && (!field.IsInitOnly || IsEvent(field.FieldType))))
                members[KeyOf(field.Name)] = new AuthoredMember(field, field.FieldType, field);
        }

        return members;
    }

    private static bool IsAuthored(MemberInfo member, bool byDefault) =>
        member.IsDefined(typeof(AuthoredAttribute)) || (byDefault && !member.IsDefined(typeof(TransientAttribute)));

    /// <summary>An event takes bound calls even when it is declared read-only.</summary>
    private static bool IsEvent(Type type) => type.IsSubclassOf(typeof(BoundEventBase));
}
