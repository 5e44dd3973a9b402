namespace Vyr;

/// <summary>The numbers of the enemy layers; -1 for a layer that does not exist.</summary>
public static class NameToLayerCache
{
    public static int E_G => Layers.Index(nameof(E_G));

    public static int E_A => Layers.Index(nameof(E_A));

    public static int E_P => Layers.Index(nameof(E_P));
}
