namespace Vyr;

/// <summary>Marks a method that exists for level scripts to call.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Property)]
public sealed class UsedByGrafoAttribute : System.Attribute;

/// <summary>Marks an enumeration field that is authored as a set of flags.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagsAttribute : System.Attribute;

/// <summary>Names templates, so that they are loaded with its scene and not in the middle of a fight.</summary>
public sealed class PreloadCacheDB : Component
{
    public List<SceneObject> preloads = [];
}

/// <summary>A component that does nothing.</summary>
public sealed class NewBehaviourScript : Component;

/// <summary>Keeps its object alive across scene loads.</summary>
public sealed class DontKillMe : Component
{
    protected override void WhenCreated() => SceneObject.KeepAcrossLoads();
}
