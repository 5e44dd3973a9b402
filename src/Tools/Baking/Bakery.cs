using System.IO;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Vyr.Tools.Baking;

/// <summary>Keeps the sheets under <c>Baked/</c> in step with the recipes under <c>Art/</c> of the running content.</summary>
public static partial class Bakery
{
    /// <summary>Raise this when a change to the baker makes the same recipes give other pixels.</summary>
    private const int Version = 1;

    /// <summary>The recipes in a folder or file, or the one of a variant. Files that only hold pieces are left out.</summary>
    public static List<string> Recipes(string path = SheetPaths.RecipeFolder)
    {
        var paths = Resources.List(path) is [_, ..] listed ? listed : Resources.Exists(path) ? [path] : [];
        return [.. paths.Where(each => Resources.Load<Asset>(each) is Recipe { HasSheet: true })];
    }

    /// <summary>Whether a recipe's sheet is missing, or was baked from something else.</summary>
    public static bool IsStale(string recipe)
    {
        try
        {
            return !File.Exists(FileOf(recipe, ".png")) || SheetFile.Load(FileOf(recipe, ".json")).Source != SourceHash(recipe);
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
            return true;
        }
    }

    /// <summary>The files under <c>Baked/</c> that no recipe makes.</summary>
    public static List<string> Orphans()
    {
        var folder = Path.GetFullPath(Resources.PathOf(SheetPaths.BakedFolder));
        var made = Recipes().SelectMany(recipe => new[] { FileOf(recipe, ".png"), FileOf(recipe, ".json") });
        return Directory.Exists(folder) ? [.. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Except(made)] : [];
    }

    public static void Bake(string recipe)
    {
        var builder = new SheetBuilder();
        Resources.Load<Recipe>(recipe).Bake(builder);
        var (sheet, texture) = builder.Build();
        sheet.Source = SourceHash(recipe);
        Directory.CreateDirectory(Path.GetDirectoryName(FileOf(recipe, ".png"))!);
        CompactPng.Save(texture, FileOf(recipe, ".png"));
        sheet.Save(FileOf(recipe, ".json"));
    }

    public static string FileOf(string recipe, string extension) =>
        Path.GetFullPath(Path.ChangeExtension(SheetPaths.FileOf(recipe), extension));

    /// <summary>Covers the recipe and every recipe and ramp that it mentions, so that a new ramp makes nothing stale.</summary>
    private static string SourceHash(string recipe)
    {
        var source = new StringBuilder().Append(Version);
        var seen = new HashSet<string> { recipe };
        Add(recipe);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(source.ToString())))[..16];

        void Add(string path)
        {
            var text = Resources.Describe(path).ToString();
            source.Append(text);
            foreach (var word in Mention().Matches(text).Select(match => match.Value).Where(seen.Add))
            {
                if (word.StartsWith(SheetPaths.RecipeFolder, StringComparison.Ordinal) && Resources.Exists(word))
                    Add(word);
                else
                    source.Append(Palette.Shared.ramps.GetValueOrDefault(word));
            }
        }
    }

    [GeneratedRegex(@"[A-Za-z][\w/]*")]
    private static partial Regex Mention();
}
