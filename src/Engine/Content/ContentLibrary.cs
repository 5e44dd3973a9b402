/*
 * Answers what a resource path describes, working it out on first request and caching it by path.
 * Describe takes the body from Merged, which resolves a file's inheritance or, for a path below a
 * file, applies a variant to its parent; both come back to Merged through Base for whatever they
 * extend. Parsed supplies the raw nodes. The public methods that touch the caches hold the gate,
 * and the private ones count on that.
 */
using System.IO;
using System.Threading;

namespace Vyr.Engine;

/// <summary>
/// The files of a content folder, and what each resource path describes once inheritance, variants and values are
/// worked out. It holds no objects, so it may outlive a run and be asked from any thread.
/// </summary>
internal sealed class ContentLibrary
{
    private const string Extension = ".yaml";

    private readonly Lock gate = new();
    private readonly HashSet<string> files = [];
    private readonly Dictionary<string, MappingNode> parsed = [];
    private readonly Dictionary<string, MappingNode?> merged = [];
    private readonly Dictionary<string, MappingNode?> described = [];
    /// <summary>
    /// Paths whose merge is under way; meeting one again means that the inheritance runs in a
    /// circle.
    /// </summary>
    private readonly HashSet<string> merging = [];

    public ContentLibrary(string folder)
    {
        Folder = Path.GetFullPath(folder);
        if (!Directory.Exists(Folder))
            throw new ContentException($"The content folder {Folder} is missing.");

        // An index makes paths case-sensitive on every system, and keeps them inside the folder.
        foreach (var file in Directory.EnumerateFiles(Folder, "*" + Extension, SearchOption.AllDirectories))
            files.Add(Path.GetRelativePath(Folder, file).Replace('\\', '/')[..^Extension.Length]);
    }

    public string Folder { get; }

    public IEnumerable<string> Files => files.Order(StringComparer.Ordinal);

    public MappingNode? Describe(string path)
    {
        lock (gate)
        {
            if (!described.TryGetValue(path, out var description))
            {
                // A path that describes nothing is cached as null, but an exception leaves no
                // entry, so the next request tries again.
                var body = Merged(path)?.Without("variants");
                described[path] = description = body is null ? null : ContentValues.Substitute(body).AsMapping();
            }

            return description;
        }
    }

    /// <summary>The resources that a file answers: itself, or its variants when it has some; none when it is abstract.</summary>
    public List<string> ResourcesOf(string path)
    {
        lock (gate)
        {
            // This asks the raw file because Merged drops the abstract key, which also keeps heirs
            // from becoming abstract.
            if (files.Contains(path) && Parsed(path)["abstract"]?.Text == "true")
                return [];

            // Variants may have variants of their own, hence the recursion, which enters the gate
            // again on the same thread. A file foes/bat with red and blue yields foes/bat/red and
            // foes/bat/blue.
            return Merged(path)?["variants"] is MappingNode { Entries.Count: > 0 } variants
                ? [.. variants.Entries.Keys.SelectMany(name => ResourcesOf($"{path}/{name}"))]
                : [path];
        }
    }

    /// <summary>The paths that a resource's file names after <c>extends</c>, anywhere in it.</summary>
    public List<string> BasesOf(string path)
    {
        lock (gate)
        {
            var bases = new List<string>();
            // The path must belong to a file. For a variant the whole file is searched, and bases
            // of bases are not followed.
            CollectBases(Parsed(FileOf(path)!), bases);
            return bases;
        }
    }

    /// <summary>
    /// Walks up to the nearest file, so foes/bat/red leads to foes/bat when only that is one; null
    /// when no parent is.
    /// </summary>
    public string? FileOf(string path) => files.Contains(path) ? path : ParentOf(path) is { } parent ? FileOf(parent) : null;

    private static string? ParentOf(string path) => path.LastIndexOf('/') is > 0 and var slash ? path[..slash] : null;

    private static void CollectBases(ContentNode node, List<string> bases)
    {
        // A scalar that is not null lists itself as its item, so going on would never end.
        if (node is ScalarNode)
            return;
        if (node is MappingNode heir && heir["extends"] is { } paths)
            bases.AddRange(paths.Items.Select(item => item.Text));
        foreach (var child in (node as MappingNode)?.Entries.Values ?? node.Items)
            CollectBases(child, bases);
    }

    private MappingNode Parsed(string path)
    {
        if (parsed.TryGetValue(path, out var root))
            return root;

        var file = path + Extension;
        try
        {
            return parsed[path] = ContentParser.Parse(file, File.ReadAllText(Path.Combine(Folder, file))).AsMapping();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(file, 1, exception.Message);
        }
    }

    private MappingNode? Merged(string path)
    {
        if (merged.TryGetValue(path, out var node))
            return node;
        if (!merging.Add(path))
            throw new ContentException(FileOf(path) + Extension, 1, $"'{path}' extends itself.");

        try
        {
            return merged[path] = files.Contains(path) ? new Inheritance(Base).Resolve(Parsed(path).Without("abstract")) : Variant(path);
        }
        finally
        {
            // Runs after a failure too, or a later request would wrongly be told that the path
            // extends itself.
            merging.Remove(path);
        }
    }

    private MappingNode Base(ContentNode path) => Merged(path.Text) ?? throw path.Error($"There is no '{path.Text}' to extend.");

    private MappingNode? Variant(string path)
    {
        if (ParentOf(path) is not { } parent || Merged(parent) is not { } body)
            return null;
        // The key is what follows the parent's path, red in foes/bat/red. A variant with nothing
        // after its name counts as an empty mapping and so changes nothing.
        if (body["variants"]?.AsMapping()[path[(parent.Length + 1)..]]?.AsMapping() is not { } changes)
            return null;

        // The sibling's name becomes a full path but keeps its line for errors. Going through Base
        // merges the sibling first and catches siblings that start from each other.
        var start = changes["from"] is ScalarNode sibling ? Base(sibling.With($"{parent}/{sibling.Text}")) : body;
        // The parent's variants must not pass down, or each variant would list them again and
        // ResourcesOf would not end.
        return new Inheritance(Base).Apply(start.Without("variants"), changes.Without("from"));
    }
}
