using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Vyr.Tools.Baking;

/// <summary>Sums up a recipe with the pieces and ramps that it mentions, so that a change to any other leaves it fresh.</summary>
internal sealed partial class SourceHash
{
    /// <summary>Raise this when a change to the baker makes the same recipes give other pixels.</summary>
    private const int Version = 1;

    private readonly StringBuilder source = new($"{Version}");
    private readonly HashSet<string> seen = [];

    public static string Of(string recipe)
    {
        var hash = new SourceHash();
        hash.Add(recipe);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(hash.source.ToString())))[..16];
    }

    [GeneratedRegex(@"Art/[\w/]+(:\w+)?|[A-Za-z]\w*")]
    private static partial Regex Mention();

    /// <summary>A recipe, less the other parts when only one is used. Parts with joints may belong to it, so they stay.</summary>
    private static string Describe(string path, string? part)
    {
        var recipe = Resources.Describe(path);
        if (part is null || recipe["parts"] is not MappingNode parts)
            return recipe.ToString();

        var unused = parts.Entries.Where(entry => entry.Key != part && !entry.Value.ToString().Contains("joint"));
        return $"{recipe.Without("parts", "each")}{parts.Without([.. unused.Select(entry => entry.Key)])}";
    }

    private void Add(string word)
    {
        if (!seen.Add(word))
            return;

        var address = word.Split(':');
        if (!word.StartsWith(SheetPaths.RecipeFolder, StringComparison.Ordinal) || !Resources.Exists(address[0]))
        {
            source.Append(Palette.Shared.ramps.GetValueOrDefault(word));
            return;
        }

        var text = Describe(address[0], address.ElementAtOrDefault(1));
        source.Append(text);
        foreach (Match mention in Mention().Matches(text))
            Add(mention.Value);
    }
}
