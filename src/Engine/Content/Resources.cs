using System.Diagnostics;
using System.IO;

namespace Vyr.Engine;

/// <summary>Gives the templates and assets of the content folder by path. Each is loaded on first use and then shared.</summary>
public static class Resources
{
    private static readonly Dictionary<string, object> Loaded = [];
    private static readonly List<string> LoadedInThisCall = [];
    private static readonly List<string> ToRehearse = [];

    // Templates copied once in this run. How a type is copied stays compiled when the runtime restarts, so this list stays too.
    private static readonly HashSet<string> EverRehearsed = [];
    private static bool notesRehearsals;

    // What each resource named while its fields were read, so that a scene can tell which sheets it may show.
    private static readonly Dictionary<string, Mentions> MentionsOf = [];
    private static readonly Stack<Mentions> Reading = [];
    private static ContentLibrary? library;
    private static int depth;

    /// <summary>Raised for every authored member that content sets, so that tools can inspect what it says.</summary>
    public static event Action<AuthoredMember, ContentNode>? MemberRead;

    /// <summary>Raised for every component, asset and record that content makes.</summary>
    public static event Action<object, ContentNode>? InstanceRead;

    public static string Folder => Library.Folder;

    /// <summary>The paths of all files, in order.</summary>
    public static IEnumerable<string> Files => Library.Files;

    private static ContentLibrary Library => library ?? throw new InvalidOperationException("The runtime has not been started.");

    /// <summary>A template, a component of its root, an asset, or a value that is written as a path, such as a sprite.</summary>
    public static T Load<T>(string path)
        where T : class => new ContentReader().Read<T>(new ScalarNode(path, 0, path, isQuoted: true));

    /// <summary>Null when there is no such resource. A faulty one still throws.</summary>
    public static T? TryLoad<T>(string path)
        where T : class => Exists(path) ? Load<T>(path) : null;

    public static bool Exists(string path) => Library.Describe(path) is not null;

    /// <summary>Fails as a missing file does when no file of the content answers the path, whatever its variants hold.</summary>
    public static void RequireFile(string path)
    {
        if (Library.FileOf(path) is null)
            throw new ContentException(NoResource(path));
    }

    /// <summary>What a path describes, with inheritance, variants and values worked out. May be asked from any thread.</summary>
    public static MappingNode Describe(string path) =>
        Library.Describe(path) ?? throw new ContentException(NoResource(path));

    /// <summary>
    /// The resources in and below a folder, or of one file: variants stand for their file, and abstract files are left out.
    /// </summary>
    public static List<string> List(string folder)
    {
        var prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        return [.. Files.Where(file => (file + "/").StartsWith(prefix, StringComparison.Ordinal)).SelectMany(ResourcesOf)];
    }

    /// <summary>The resources that one file answers.</summary>
    public static List<string> ResourcesOf(string file) => Library.ResourcesOf(file);

    /// <summary>The file that answers a path, or null.</summary>
    public static string? FileOf(string path) => Library.FileOf(path);

    /// <summary>The paths that a resource's file extends.</summary>
    public static List<string> BasesOf(string path) => Library.BasesOf(path);

    /// <summary>The place on disk of a file in the content folder, such as a font or a sheet.</summary>
    public static string PathOf(string relativeFile) => Path.Combine(Folder, relativeFile);

    /// <summary>Keeps the parsed files when the folder is the same, which spares every test the parsing.</summary>
    internal static void Use(string folder, bool typesChanged)
    {
        if (typesChanged || library?.Folder != Path.GetFullPath(folder))
            Reread(folder);
    }

    internal static void Reread(string folder) => library = new ContentLibrary(folder);

    /// <summary>The template or asset at the path that a node names.</summary>
    internal static object Get(ContentNode path, Type expected)
    {
        if (Reading.TryPeek(out var reader))
            reader.Resources.Add(path.Text);
        if (Loaded.TryGetValue(path.Text, out var resource))
            return resource;

        var description = Library.Describe(path.Text) ?? throw Missing(path);
        depth++;
        Reading.Push(MentionsOf[path.Text] = new Mentions());
        try
        {
            var built = Build(path.Text, description, expected);
            if (depth == 1 && notesRehearsals)
                ToRehearse.AddRange(LoadedInThisCall.Where(loaded => loaded != path.Text));
            return built;
        }
        catch
        {
            // Whatever this call loaded may refer to the half-built resource.
            foreach (var spoiled in LoadedInThisCall)
                Loaded.Remove(spoiled);
            throw;
        }
        finally
        {
            Reading.Pop();
            if (--depth == 0)
                LoadedInThisCall.Clear();
        }
    }

    /// <summary>From now on, notes the templates that loaded resources name, for <see cref="RehearseNoted"/>.</summary>
    public static void NoteRehearsals()
    {
        ToRehearse.Clear();
        notesRehearsals = true;
    }

    /// <summary>
    /// Copies once each template noted since <see cref="NoteRehearsals"/>, and stops noting. A level's first copy of an enemy,
    /// a weapon or a bullet then finds its copying compiled, which would otherwise hold up a frame of the fight. A resource
    /// that was asked for itself is left out, since it is usually copied straight away.
    /// </summary>
    public static void RehearseNoted()
    {
        foreach (var path in ToRehearse)
        {
            if (Loaded.TryGetValue(path, out var resource) && resource is SceneObject template && EverRehearsed.Add(path))
                Copier.Rehearse(template);
        }

        ToRehearse.Clear();
        notesRehearsals = false;
    }

    /// <summary>
    /// Copies once, and lets go, loaded templates that no earlier call has copied, until the time is up; false while some are left.
    /// A weapon's first shot, a first burn or a first pickup then find the copying of their types compiled.
    /// </summary>
    public static bool RehearseLoaded(TimeSpan budget)
    {
        var start = Stopwatch.GetTimestamp();
        foreach (var (path, resource) in Loaded.ToList())
        {
            if (resource is not SceneObject template || !EverRehearsed.Add(path))
                continue;
            Copier.Rehearse(template);
            if (Stopwatch.GetElapsedTime(start) > budget)
                return false;
        }
        return true;
    }

    /// <summary>The loaded templates whose root has a component of the type, such as the pickups that the loaded enemies drop.</summary>
    public static List<T> LoadedTemplates<T>()
        where T : Component => [.. Loaded.Values.OfType<SceneObject>().Select(template => template.Get<T>()).OfType<T>()];

    /// <summary>The sheets that loaded resources named, themselves or through the resources that they named in turn.</summary>
    public static HashSet<SpriteSheet> SheetsUnder(IEnumerable<string> paths)
    {
        var (sheets, seen, waiting) = (new HashSet<SpriteSheet>(), new HashSet<string>(paths), new Queue<string>(paths));
        while (waiting.TryDequeue(out var path))
        {
            if (!MentionsOf.TryGetValue(path, out var mentions))
                continue;

            sheets.UnionWith(mentions.Sheets);
            foreach (var named in mentions.Resources.Where(seen.Add))
                waiting.Enqueue(named);
        }

        return sheets;
    }

    internal static void NoteSheet(SpriteSheet sheet)
    {
        if (Reading.TryPeek(out var reader))
            reader.Sheets.Add(sheet);
    }

    internal static void NotifyRead(AuthoredMember member, ContentNode node) => MemberRead?.Invoke(member, node);

    internal static void NotifyRead(object instance, ContentNode node) => InstanceRead?.Invoke(instance, node);

    internal static void Reset()
    {
        Loaded.Clear();
        ToRehearse.Clear();
        notesRehearsals = false;
        MentionsOf.Clear();
        MemberRead = null;
        InstanceRead = null;
    }

    private static ContentException Missing(ContentNode path)
    {
        var problem = NoResource(path.Text);
        return path.Line == 0 ? new ContentException(problem) : path.Error(problem);
    }

    /// <summary>Names the file that would hold a whole resource, for whoever has to put it back.</summary>
    private static string NoResource(string path) =>
        path.Contains(':') ? $"There is no resource '{path}'." : $"There is no resource '{path}': the content has no file {path}.yaml.";

    /// <summary>A resource is listed before its fields are read, so that resources may refer to each other.</summary>
    private static object Build(string path, MappingNode description, Type expected)
    {
        LoadedInThisCall.Add(path);
        if (description["is"] is null && !typeof(Asset).IsAssignableFrom(expected))
        {
            var template = new TemplateBuilder(path, description);
            Loaded[path] = template.Root;
            template.ReadComponents();
            return template.Root;
        }

        var asset = (Asset)ContentReader.Create(description, description["is"] is null ? expected : typeof(Asset));
        asset.ResourcePath = path;
        Loaded[path] = asset;
        new ContentReader().ReadFields(description, asset);
        return asset;
    }
}

/// <summary>The resources and sheets that one resource's fields name.</summary>
internal sealed class Mentions
{
    public HashSet<string> Resources { get; } = [];
    public HashSet<SpriteSheet> Sheets { get; } = [];
}
