using System.IO;
using System.Text.Json;

namespace Vyr.Engine;

/// <summary>Finds what content means by <c>Art/Props/Crate:name</c>: something in the sheet baked from that recipe.</summary>
public static class SheetPaths
{
    public const string RecipeFolder = "Art/";
    public const string BakedFolder = "Baked/";

    private const long LargeSheetBytes = 1 << 20;

    // Sheets never change once read, so they outlive a reset, which spares every test the decoding.
    private static readonly Dictionary<(string File, DateTime Written), SpriteSheet> Sheets = [];

    /// <summary>Let go because no loaded scene may show them, until a scene that shows them loads.</summary>
    private static readonly HashSet<Texture> Unexpected = [];

    /// <summary>Told of the textures of every sheet that a loading scene may show, so that a host can prepare them in advance.</summary>
    public static event Action<IReadOnlyList<Texture>>? Preloaded;

    /// <summary>
    /// Told, before the sheets of a scene that loads in place of all others, that the large ones of the scenes before it are no
    /// longer expected, so that a host may let go of what only they showed.
    /// </summary>
    public static event Action? Replaced;

    /// <summary>Told of the large sheets whose pixels were let go because no loaded scene may show them any longer.</summary>
    public static event Action<IReadOnlyList<Texture>>? LetGo;

    /// <summary>Reads, on all cores, the pixels that were let go of any sheet these resources may show.</summary>
    /// <param name="replacing">The resources take the place of all that were preloaded before.</param>
    public static void Preload(IEnumerable<string> resources, bool replacing = false)
    {
        List<Texture> textures = [.. Resources.SheetsUnder(resources).Select(sheet => sheet.Texture)];
        Unexpected.ExceptWith(textures);
        ReadLetGo(textures);
        if (replacing)
            Replaced?.Invoke();
        Preloaded?.Invoke(textures);
    }

    /// <summary>
    /// Tells the host again of the sheets that these resources may show, as for screens that are shown once more, and reads back
    /// those that the host let go of once it had them. Those that no loaded scene showed are left to be read when they are drawn,
    /// so that a menu does not bring back the sheets of all its screens.
    /// </summary>
    public static void Expect(IEnumerable<string> resources)
    {
        List<Texture> textures =
            [.. Resources.SheetsUnder(resources).Select(sheet => sheet.Texture).Where(texture => !Unexpected.Contains(texture))];
        ReadLetGo(textures);
        Preloaded?.Invoke(textures);
    }

    /// <summary>
    /// Lets go of the pixels of the large sheets that the leaving resources may show and the staying ones may not. What still shows
    /// them reads them again; the small ones are kept, as reading them costs more than they weigh.
    /// </summary>
    public static void Unload(IEnumerable<string> leaving, IEnumerable<string> staying)
    {
        var kept = Resources.SheetsUnder(staying);
        List<Texture> left = [.. Resources.SheetsUnder(leaving).Where(sheet => !kept.Contains(sheet) && IsLarge(sheet.Texture))
            .Select(sheet => sheet.Texture)];
        left.ForEach(texture => texture.Unload());
        Unexpected.UnionWith(left);
        LetGo?.Invoke(left);
    }

    private static void ReadLetGo(List<Texture> textures) =>
        SharedWork.Run([.. textures.Where(texture => !texture.HasPixels)], texture => texture.Preload());

    /// <summary>Large sheets are let go between the scenes that show them; small ones cost more to read again than they weigh.</summary>
    public static bool IsLarge(Texture texture) => (long)texture.Width * texture.Height * 4 >= LargeSheetBytes;

    /// <summary>The JSON file of a recipe's sheet. Its PNG lies beside it.</summary>
    public static string FileOf(string recipe)
    {
        var name = recipe.StartsWith(RecipeFolder, StringComparison.Ordinal) ? recipe[RecipeFolder.Length..] : recipe;
        return Resources.PathOf($"{BakedFolder}{name}.json");
    }

    /// <summary>Without a name after the path, the first of its kind is meant.</summary>
    internal static T Read<T>(ContentNode node, string kind, Func<SpriteSheet, string, T?> named, Func<SpriteSheet, T?> first)
        where T : class
    {
        var parts = node.Text.Split(':', 2);
        var sheet = Load(parts[0], node);
        return parts is [_, var name]
            ? named(sheet, name)
                ?? throw node.Error($"{parts[0]} has no {kind} '{name}'. It has: {string.Join(", ", sheet.Names)}.")
            : first(sheet) ?? throw node.Error($"{parts[0]} has no {kind}.");
    }

    internal static SpriteSheet Load(string recipe, ContentNode node)
    {
        var file = new FileInfo(FileOf(recipe));
        if (!file.Exists)
            throw node.Error(Resources.Exists(recipe) ? $"'{recipe}' has not been baked." : $"There is no sheet '{recipe}'.");

        var key = (file.FullName, file.LastWriteTimeUtc);
        try
        {
            var sheet = Sheets.TryGetValue(key, out var known) ? known : Sheets[key] = SpriteSheet.FromFile(file.FullName);
            Resources.NoteSheet(sheet);
            return sheet;
        }
        catch (Exception error) when (error is JsonException or IOException or InvalidDataException or InvalidOperationException)
        {
            throw node.Error($"The sheet of '{recipe}' is damaged: {error.Message}");
        }
    }
}
