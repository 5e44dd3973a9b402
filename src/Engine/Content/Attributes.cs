namespace Vyr.Engine;

/// <summary>Lets content set, and copies take along, a member that is not public or has no backing field.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Marks a public member as run-time state, which content cannot set and copies leave behind.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute;

/// <summary>Makes copies share the instances of a plain class instead of copying them.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedAttribute : Attribute;

/// <summary>The name that content calls a type by, when it is not the type's own.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ContentNameAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Marks a text, or a list of texts, as the id of a sound, so that <c>check</c> can look it up.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter)]
public sealed class SoundIdAttribute : Attribute;

/// <summary>Marks a text, or a list of texts, as a localization term, so that <c>check</c> can look it up.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter)]
public sealed class TermAttribute : Attribute;
