namespace Vyr.Engine;

/// <summary>The active objects of each tag, so that finding a target does not walk the scene.</summary>
internal static class TaggedObjects
{
    private static readonly Dictionary<string, SafeList<SceneObject>> ByTag = [];

    public static SafeList<SceneObject> With(string tag) => ByTag.TryGetValue(tag, out var objects) ? objects : ByTag[tag] = new();

    public static SceneObject? First(string tag)
    {
        foreach (var sceneObject in With(tag))
            return sceneObject;
        return null;
    }

    public static void Follow(SceneObject sceneObject, bool isListed)
    {
        if (sceneObject.Tag.Length == 0)
            return;

        if (isListed)
            With(sceneObject.Tag).Add(sceneObject);
        else
            With(sceneObject.Tag).Remove(sceneObject);
    }

    public static void Reset() => ByTag.Clear();
}
