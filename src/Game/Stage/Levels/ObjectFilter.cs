namespace Vyr;

/// <summary>Puts its object in a group that can be switched off by key.</summary>
public sealed class ObjectFilter : Component
{
    [Authored] private string key = "";

    /// <summary>Only finds objects that are active.</summary>
    public static void Enable(string key, bool active)
    {
        foreach (ObjectFilter filter in Scenes.FindAll<ObjectFilter>().Where(filter => filter.key == key).ToArray())
        {
            filter.SceneObject.SetActive(active);
        }
    }
}
