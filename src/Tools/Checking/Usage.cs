/*
 * Finds unused content by spreading from words. The constructor mentions the code's texts, the
 * enum names and the excused entries; Mention turns a word into resource paths, Reach reads each
 * resource found, and Read mentions the words in it, until nothing new turns up. The sets words,
 * reached and reachedFiles both end this recursion and hold its result, from which Report
 * afterwards lists what is left over.
 */
namespace Vyr.Tools.Checking;

/// <summary>Follows every path that the code and then the content mention, and reports what is never reached.</summary>
internal sealed class Usage
{
    private readonly CodeFacts code;
    private readonly Dictionary<string, object> resources;
    private readonly HashSet<string> sounds;
    private readonly MappingNode excused;
    private readonly ILookup<string, string> resourcesUnder;

    /// <summary>Folders that the code puts before a name, such as "Scenes/".</summary>
    private readonly List<string> folders;

    private readonly HashSet<string> words = [];
    private readonly HashSet<string> reached = [];
    private readonly HashSet<string> reachedFiles = [];

    public Usage(CodeFacts code, Dictionary<string, object> resources, HashSet<string> sounds, MappingNode excused)
    {
        (this.code, this.resources, this.sounds, this.excused) = (code, resources, sounds, excused);
        // Indexes each resource under itself and its parent folders: 'Audio/Ui/click' is found
        // under 'Audio', 'Audio/Ui' and its full path.
        resourcesUnder = resources.Keys
            .SelectMany(path => Prefixes(path).Select(prefix => (prefix, path)))
            .ToLookup(pair => pair.prefix, pair => pair.path);
        folders =
        [
            "", .. code.Texts.Where(text => text.EndsWith('/') && text != SheetPaths.RecipeFolder && resourcesUnder.Contains(text[..^1])),
        ];
        // Must follow the two assignments above, whose fields Mention reads. Excused entries count
        // as mentioned, so what they use in turn is not reported either.
        foreach (var word in code.Texts.Concat(code.Names).Concat(excused.Entries.Keys))
            Mention(word);
    }

    public IEnumerable<string> Report() =>
        [.. UnusedFiles(), .. UnusedComponents(), .. UnusedSounds(), .. UnusedTerms(), .. NeedlessExcuses()];

    private static IEnumerable<string> Prefixes(string path) =>
        [.. Enumerable.Range(0, path.Length).Where(i => path[i] == '/').Select(i => path[..i]), path];

    /// <summary>
    /// Generic types are given as their open definitions, the form in which Assembly.GetTypes lists
    /// them, so that comparisons with code.Types match.
    /// </summary>
    private static IEnumerable<Type> WithBases(Type? type) =>
        type is null ? [] : [type.IsGenericType ? type.GetGenericTypeDefinition() : type, .. WithBases(type.BaseType)];

    private void Mention(string word)
    {
        if (!words.Add(word))
            return;

        foreach (var path in folders.Select(folder => folder + word))
        {
            // A whole folder counts only where it is plainly meant, as an audio controller's is.
            if (Resources.FileOf(path) is null && !(word.Contains('/') && path == word))
                continue;

            // One word can reach a folder's whole contents; a path with no loaded resource at or
            // below it is tried as it stands.
            foreach (var resource in resourcesUnder[path].DefaultIfEmpty(path))
                Reach(resource);
        }
    }

    private void Reach(string path)
    {
        if (!reached.Add(path) || !Resources.Exists(path))
            return;

        ReachFile(path);
        Read(Resources.Describe(path));
    }

    private void ReachFile(string path)
    {
        // Files that a used file is based on count as used too, though their resources are not
        // read on that account.
        if (Resources.FileOf(path) is { } file && reachedFiles.Add(file))
            Resources.BasesOf(file).ForEach(ReachFile);
    }

    private void Read(ContentNode node)
    {
        if (node is ScalarNode scalar)
        {
            // The whole text goes first, for names that contain a separator; then the pieces, so
            // 'Items/gun#blue' also mentions 'Items/gun' and 'blue'.
            Mention(scalar.Text);
            foreach (var word in scalar.Text.Split([' ', '\n', ';', ':', '#', '(', ')', ',', '"']))
                Mention(word);
            return;
        }

        // Only the values of a mapping are followed, not its keys.
        foreach (var child in (node as MappingNode)?.Entries.Values ?? node.Items)
            Read(child);
    }

    private IEnumerable<string> UnusedFiles() =>
        Resources.Files.Where(file => !reachedFiles.Contains(file) && !file.StartsWith("Texts/", StringComparison.Ordinal))
            .Where(file => file + ".yaml" != excused.File)
            .Select(file => $"{file}.yaml: Nothing uses this file.");

    /// <summary>
    /// A base class counts as used through its subclasses, and a component on an inactive child
    /// counts as well.
    /// </summary>
    private HashSet<Type> UsedTypes() =>
    [
        .. reached.Select(path => resources.GetValueOrDefault(path)).OfType<SceneObject>()
            .SelectMany(template => template.GetAllInChildren<Component>(includeInactive: true))
            .Select(component => component.GetType()).Concat(code.Made).Distinct().SelectMany(WithBases),
    ];

    private IEnumerable<string> UnusedComponents()
    {
        var used = UsedTypes();
        return code.Types
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !used.Contains(type) && excused[type.Name] is null)
            .Select(type => $"Nothing uses the component {type.Name}.").Order(StringComparer.Ordinal);
    }

    private IEnumerable<string> UnusedSounds() =>
        sounds.Where(id => !IsMentioned(id)).Order(StringComparer.Ordinal).Select(id => $"Nothing plays the sound '{id}'.");

    private IEnumerable<string> UnusedTerms() =>
        Localization.Terms.Where(entry => !IsMentioned(entry.Key))
            .Select(entry => entry.Value.Source.Error($"Nothing shows '{entry.Key}'.").Message);

    /// <summary>Whole, or as a piece that the code holds joined to a name or number.</summary>
    private bool IsMentioned(string name) => words.Contains(name) || Enumerable.Range(1, name.Length - 1).Any(split =>
        (code.Texts.Contains(name[..split]) && (name[split - 1] is '.' or '_'))
        || (code.Texts.Contains(name[split..]) && (name[split] is '.' or '_') && IsMentionedInAnyCase(name[..split])));

    /// <summary>
    /// Serves names whose ending the code holds: for the sound 'jeep_horn' and a literal '_horn',
    /// the word 'jeep' or 'JEEP' suffices, but 'Jeep' does not.
    /// </summary>
    private bool IsMentionedInAnyCase(string stem) => words.Contains(stem) || words.Contains(stem.ToUpperInvariant());

    private IEnumerable<string> NeedlessExcuses()
    {
        var used = UsedTypes();
        foreach (var (name, reason) in excused.Entries)
        {
            // Only the part before the first dot is compared, and a generic type's arity mark is
            // dropped, so both 'Pool' and 'Pool.Item' match a generic Pool.
            var types = code.Types.Where(type => type.Name.Split('`')[0] == name.Split('.')[0]).ToList();
            if (reason.IsNull)
                yield return reason.Error($"Give the reason why '{name}' is unused.").Message;
            else if (types.Count == 0 && Resources.FileOf(name) is null && !sounds.Contains(name) && !Localization.Has(name))
                yield return reason.Error($"There is no '{name}'.").Message;
            else if (types.Exists(type => type.Name == name && IsUsedComponent(type)))
                yield return reason.Error($"Content uses '{name}' after all.").Message;
        }

        // Classes that code makes are left out: the excuse is refuted only by use in content.
        bool IsUsedComponent(Type type) => type.IsSubclassOf(typeof(Component)) && used.Contains(type) && !code.Made.Contains(type);
    }
}
