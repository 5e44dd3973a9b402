/*
 * Replaces named values in a node tree and returns the result. Substitute walks down the tree, and
 * a mapping with its own "values" opens a scope whose outer link leads to the enclosing one. Names
 * are looked up from the innermost scope outwards, and a value is itself substituted when it is
 * used, not when it is declared.
 */
using System.Text.RegularExpressions;

namespace Vyr.Engine;

/// <summary>The named values of one mapping, which stand in for <c>$name</c> and <c>${name}</c> in and below it.</summary>
internal sealed partial class ContentValues(MappingNode declared, ContentValues? outer)
{
    private const string Key = "values";

    private readonly HashSet<string> resolving = [];

    public static ContentNode Substitute(ContentNode node, ContentValues? scope = null) => node switch
    {
        MappingNode mapping => Substitute(mapping, scope),
        SequenceNode list => new SequenceNode(list.File, list.Line, [.. list.Items.Select(item => Substitute(item, scope))]),
        ScalarNode { Text: var text } scalar when text.Contains('$') => Substitute(scalar, scope),
        _ => node,
    };

    [GeneratedRegex(@"^\$([A-Za-z_]\w*)$")]
    private static partial Regex WholeValue();

    [GeneratedRegex(@"\$\{(\w+)\}")]
    private static partial Regex PieceOfText();

    private static MappingNode Substitute(MappingNode mapping, ContentValues? scope)
    {
        var declared = mapping[Key] as MappingNode;
        if (declared is not null)
            scope = new ContentValues(declared, scope);

        var result = new MappingNode(mapping.File, mapping.Line);
        foreach (var (key, value) in mapping.Entries)
        {
            // Leaves out the declarations themselves. If "values" is not a mapping, declared is
            // null and the entry stays as an ordinary one.
            if (value != declared)
                result.Entries.Add(key, Substitute(value, scope));
        }

        return result;
    }

    private static ContentNode Substitute(ScalarNode scalar, ContentValues? scope)
    {
        ContentNode Find(Match match) =>
            scope?.Find(match.Groups[1].Value) ?? throw scalar.Error($"There is no value named '{match.Groups[1].Value}'.");

        // A scalar that is just $name becomes the value's node, which may be a mapping or a list;
        // ${name} inserts its text. Text that fits neither form, such as $5, stays as it is.
        return WholeValue().Match(scalar.Text) is { Success: true } whole
            ? Find(whole)
            : scalar.With(PieceOfText().Replace(scalar.Text, piece => Find(piece).Text));
    }

    /// <summary>A value may use others; one that uses its own name means the value of that name further out.</summary>
    private ContentNode? Find(string name)
    {
        // With speed: 4 outside and speed: ${speed}0 here, the inner lookup finds the name already
        // being resolved, asks the outer scope and gets 4, so the result is 40. The same test ends
        // a circle of values.
        if (declared[name] is not { } value || !resolving.Add(name))
            return outer?.Find(name);

        var result = Substitute(value, this);
        resolving.Remove(name);
        return result;
    }
}
