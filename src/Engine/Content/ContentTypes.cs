using System.Reflection;

namespace Vyr.Engine;

/// <summary>The classes that content may name.</summary>
public static class ContentTypes
{
    private static Assembly[] sources = [];
    private static ILookup<string, Type> byName = Array.Empty<Type>().ToLookup(NameOf);

    public static string NameOf(Type type) => type.GetCustomAttribute<ContentNameAttribute>()?.Name ?? type.Name;

    /// <summary>Splits "CircleCollider#sensor" at its hash sign; the label is empty without one.</summary>
    internal static (string Name, string Label) SplitLabel(string key) =>
        key.IndexOf('#') is >= 0 and var hash ? (key[..hash], key[(hash + 1)..]) : (key, "");

    internal static Type? FindComponent(string name) => Find(name, typeof(Component));

    /// <summary>The class of a name that fits; a later assembly wins over the engine.</summary>
    internal static Type? Find(string name, Type fitting) => byName[name].LastOrDefault(fitting.IsAssignableFrom);

    /// <summary>Takes the assemblies to look in; true when they are not the ones used so far.</summary>
    internal static bool Use(Assembly[] assemblies)
    {
        if (sources.SequenceEqual(assemblies))
            return false;

        sources = assemblies;
        byName = assemblies.Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsClass && !type.ContainsGenericParameters && !type.Name.StartsWith('<'))
            .ToLookup(NameOf);
        return true;
    }
}
