/*
 * Merges content mappings into new ones. Apply first lays the bases named by "extends" over each
 * other, copies the entries, and then puts the changes on top through Change, whose key marks
 * choose between removing, appending, replacing and merging. Merge leads nested mappings back into
 * Apply, while variants go to Stack and keep their marks for later.
 */
namespace Vyr.Engine;

/// <summary>Lays the changes that a mapping describes over what it inherits. The rules are in <c>docs/content.md</c>.</summary>
internal sealed class Inheritance(Func<ContentNode, MappingNode> findBase)
{
    public MappingNode Resolve(MappingNode changes) => Apply(null, changes);

    public MappingNode Apply(MappingNode? inherited, MappingNode changes, bool isChildren = false)
    {
        // Later bases are laid over earlier ones, and the mapping's own changes come last.
        foreach (var path in changes["extends"]?.Items ?? [])
            inherited = inherited is null ? findBase(path) : Apply(inherited, findBase(path));

        var result = new MappingNode(changes.File, changes.Line);
        foreach (var (key, value) in inherited?.Entries ?? [])
            result.Entries.Add(key, value);

        foreach (var (key, value) in changes.Entries)
        {
            if (key == "extends")
                continue;

            if (isChildren && key.Contains('/'))
                ChangeGrandchild(result, key, value);
            else
                Change(result, key, value, isChildren, inherited);
        }

        return result;
    }

    /// <summary>
    /// A minus before a digit is part of the key, so -5 is an ordinary key and -Gun removes Gun.
    /// </summary>
    private static bool IsRemoval(string key) => key is ['-', not (>= '0' and <= '9'), ..];

    /// <summary>Variants are laid over their file only when asked for, so their changes stay as they were written.</summary>
    private static MappingNode Stack(ContentNode? inherited, MappingNode changes)
    {
        var result = (inherited as MappingNode)?.Without() ?? new MappingNode(changes.File, changes.Line);
        foreach (var (key, value) in changes.Entries)
        {
            // A removal that finds nothing here is stored under its marked key, so it can still
            // act when the variant is laid over its file.
            if (IsRemoval(key) && result.Entries.Remove(key[1..]))
                continue;

            result.Entries[key] = value is MappingNode mapping ? Stack(result[key], mapping)
                : value.IsNull && result[key] is MappingNode kept ? kept
                : value;
        }

        return result;
    }

    /// <summary>
    /// The key that a component's changes go under. A component and an inherited one of its base class or subclass are one
    /// component, of the more derived type.
    /// </summary>
    private static string Unite(MappingNode result, string key, MappingNode inherited)
    {
        var (name, label) = ContentTypes.SplitLabel(key);
        if (ContentTypes.FindComponent(name) is not { } type)
            return key;

        for (var i = 0; i < result.Entries.Count; i++)
        {
            var (other, fields) = result.Entries.GetAt(i);
            var (otherName, otherLabel) = ContentTypes.SplitLabel(other);
            // Entries that these changes added themselves are passed over, so two related
            // components written side by side stay apart. Labels must match as well.
            if (otherLabel != label || inherited[other] is null || ContentTypes.FindComponent(otherName) is not { } kin)
                continue;
            // With B a subclass of A: changes to A go under an inherited B, and changes to B
            // rename an inherited A in place, which keeps its fields and position.
            if (kin.IsSubclassOf(type))
                return other;
            if (!type.IsSubclassOf(kin))
                continue;

            result.Entries.SetAt(i, key, fields);
            break;
        }

        return key;
    }

    private void Change(MappingNode result, string key, ContentNode value, bool isChildren, MappingNode? inherited)
    {
        if (IsRemoval(key))
        {
            if (!result.Entries.Remove(key[1..]))
                throw value.Error($"There is no inherited '{key[1..]}' to remove.");
        }
        else if (key is [_, .., '+'])
        {
            var name = key[..^1];
            var items = result[name]?.Items ?? [];
            // With inherited [a, b], a value of [c] gives [a, b, c]; without an inherited list it
            // starts from nothing.
            result.Entries[name] = new SequenceNode(value.File, value.Line, [.. items, .. Merge(null, value, key).Items]);
        }
        else if (key is [_, .., '!'])
        {
            // Merging with null drops what was inherited but still resolves bases inside the new
            // value.
            result.Entries[key[..^1]] = Merge(null, value, key[..^1]);
        }
        else
        {
            if (!isChildren && inherited is not null && result[key] is null && key is [>= 'A' and <= 'Z', ..])
                key = Unite(result, key, inherited);

            // A bare "Key:" asks for the component or child and changes nothing; "key: ~" clears a field.
            if (value is not ScalarNode { Text: "", IsQuoted: false } || result[key] is not MappingNode)
                result.Entries[key] = Merge(result[key], value, key);
        }
    }

    private void ChangeGrandchild(MappingNode children, string key, ContentNode value)
    {
        // Arm/Hand becomes a change to the child Hand within Arm. A leading minus moves to the
        // rest, so -Arm/Hand removes Hand and not Arm. Longer paths lose one name per round.
        var prefix = IsRemoval(key) ? "-" : "";
        var names = key[prefix.Length..].Split('/', 2);
        if (children[names[0]] is not { } child)
            throw value.Error($"There is no child '{names[0]}'.");

        var grandchildren = new MappingNode(value.File, value.Line) { Entries = { [prefix + names[1]] = value } };
        var changes = new MappingNode(value.File, value.Line) { Entries = { ["children"] = grandchildren } };
        children.Entries[names[0]] = Apply(child.AsMapping(), changes);
    }

    private ContentNode Merge(ContentNode? inherited, ContentNode value, string key) => value switch
    {
        MappingNode mapping when key == "variants" => Stack(inherited, mapping),
        MappingNode mapping => Apply(IsOfAnotherType(inherited, mapping) ? null : inherited as MappingNode, mapping, key == "children"),
        SequenceNode list => new SequenceNode(list.File, list.Line, [.. list.Items.Select(item => Merge(null, item, ""))]),
        _ => value,
    };

    /// <summary>
    /// Both sides must name a type. If Circle becomes Box, the inherited fields are dropped; if one
    /// side names none, they are kept and merged.
    /// </summary>
    private static bool IsOfAnotherType(ContentNode? inherited, MappingNode changes) =>
        changes["is"] is ScalarNode type && (inherited as MappingNode)?["is"] is ScalarNode old && type.Text != old.Text;
}
