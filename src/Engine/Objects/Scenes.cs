namespace Vyr.Engine;

/// <summary>Loads and unloads scenes, and finds active objects in them.</summary>
public static class Scenes
{
    private const string Folder = "Scenes/";

    private static readonly SafeList<SceneObject> RootObjects = new();
    private static readonly List<string> Loaded = [];
    private static readonly Queue<SceneLoad> Loads = [];

    /// <summary>The scene that new root objects belong to: the last that was loaded alone.</summary>
    public static string Current { get; private set; } = "";

    /// <summary>True while a scene's objects are being destroyed by its unloading.</summary>
    public static bool IsUnloading { get; private set; }

    /// <summary>How many objects exist outside templates, for finding leaks.</summary>
    public static int ObjectCount { get; internal set; }

    public static IReadOnlyCollection<SceneObject> Roots => RootObjects;

    public static bool Exists(string name) => Resources.Exists(Folder + name);

    public static List<SceneObject> RootsOf(string name) => [.. RootObjects.Where(root => root.Scene == name)];

    /// <summary>Loads a scene now, beside the others or in their place. A faulty file throws before anything is unloaded.</summary>
    public static void Load(string name, bool additive = false)
    {
        var template = Resources.Load<SceneObject>(Folder + name);
        SheetPaths.Preload([Folder + name], replacing: !additive);
        if (!additive)
        {
            DestroyRoots(root => root.Scene is not null);
            Loaded.Clear();
            Current = name;
        }

        Loaded.Add(name);
        var holder = Copier.CopyTree(template);
        var roots = holder.Transform.Children.Select(child => child.SceneObject).ToList();
        foreach (var root in roots)
        {
            root.Transform.Unlink();
            AddRoot(root, name);
        }

        ObjectCount--;
        SceneObject.WakeTogether(roots);
    }

    /// <summary>Has the host prepare again the sheets that a scene may show, as for screens of it that are shown once more.</summary>
    public static void Expect(string name) => SheetPaths.Expect([Folder + name]);

    /// <summary>Loads a scene at the start of the next frame.</summary>
    public static SceneLoad LoadAsync(string name, bool additive = false)
    {
        var load = new SceneLoad(name, additive);
        Loads.Enqueue(load);
        return load;
    }

    /// <summary>Destroys a scene's objects at once.</summary>
    public static void Unload(string name)
    {
        DestroyRoots(root => root.Scene == name);
        Loaded.RemoveAll(loaded => loaded == name);
        SheetPaths.Unload([Folder + name], Loaded.Select(loaded => Folder + loaded));
    }

    /// <summary>The first active object with a name, or at a path; a path that begins with a slash starts at a root.</summary>
    public static SceneObject? Find(string path)
    {
        var names = path.TrimStart('/').Split('/', 2);
        return (path.StartsWith('/') ? RootObjects : ActiveObjects())
            .Where(start => start.Name == names[0])
            .Select(start => names.Length == 1 ? start : start.Transform.Find(names[1])?.SceneObject)
            .FirstOrDefault(found => found is { IsActive: true });
    }

    public static SceneObject? FindWithTag(string tag) => TaggedObjects.First(tag);

    public static List<SceneObject> FindAllWithTag(string tag) => [.. TaggedObjects.With(tag)];

    /// <summary>The first component of a type on an active object. Walks every object, so not for each frame.</summary>
    public static T? Find<T>()
        where T : class =>
        RootObjects.Where(root => root.IsActive).Select(root => root.GetInChildren<T>()).FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>()
        where T : class => [.. RootObjects.Where(root => root.IsActive).SelectMany(root => root.GetAllInChildren<T>())];

    internal static void AddRoot(SceneObject root, string? scene)
    {
        root.Scene = scene;
        RootObjects.Add(root);
    }

    internal static void RemoveRoot(SceneObject root) => RootObjects.Remove(root);

    internal static void FinishLoads()
    {
        for (var left = Loads.Count; left > 0; left--)
            Loads.Dequeue().Finish();
    }

    internal static void Reset()
    {
        RootObjects.Clear();
        Loaded.Clear();
        Loads.Clear();
        TaggedObjects.Reset();
        Current = "";
        IsUnloading = false;
        ObjectCount = 0;
    }

    private static IEnumerable<SceneObject> ActiveObjects() =>
        RootObjects.Where(root => root.IsActive).SelectMany(root => root.Tree(includeInactive: false));

    private static void DestroyRoots(Func<SceneObject, bool> isMeant)
    {
        IsUnloading = true;
        foreach (var root in RootObjects)
        {
            if (isMeant(root))
                root.DestroyNow();
        }

        IsUnloading = false;
    }
}
