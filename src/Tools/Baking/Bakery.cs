using System.IO;
using System.Text.Json;

namespace Vyr.Tools.Baking;

/// <summary>Keeps the sheets under <c>Baked/</c> in step with the recipes under <c>Art/</c> of the running content.</summary>
public static class Bakery
{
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
            return !File.Exists(FileOf(recipe, ".png"))
                || SheetFile.Load(FileOf(recipe, ".json")).Source != SourceHash.Of(recipe);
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
        var found = Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [];
        return [.. found.Except(made)];
    }

    public static void Bake(string recipe)
    {
        var builder = new SheetBuilder();
        Resources.Load<Recipe>(recipe).Bake(builder);
        var (sheet, texture) = builder.Build();
        sheet.Source = SourceHash.Of(recipe);
        Directory.CreateDirectory(Path.GetDirectoryName(FileOf(recipe, ".png"))!);
        CompactPng.Save(texture, FileOf(recipe, ".png"));
        sheet.Save(FileOf(recipe, ".json"));
    }

    public static string FileOf(string recipe, string extension) =>
        Path.GetFullPath(Path.ChangeExtension(SheetPaths.FileOf(recipe), extension));
}
