/*
 * Bakes the asked recipes that are stale, reports on each, and can draw the results on a contact
 * sheet. The constructor registers the arguments and hands control to `Run`, which starts the
 * runtime, lists the recipes, bakes them through `Bakery`, removes orphans and draws the preview,
 * in that order. The preview reads the baked files back from disk, so it has to come after the
 * baking.
 */
using System.CommandLine;
using System.Diagnostics;
using System.IO;

namespace Vyr.Tools.Baking;

/// <summary>The <c>bake</c> verb.</summary>
internal sealed class BakeCommand : Command
{
    private readonly Argument<string[]> paths = new("recipes") { Description = "Files or folders, such as Art/Heroes." };
    private readonly Option<bool> force = new("--force") { Description = "Bake even what has not changed." };
    private readonly Option<string> preview = new("--preview") { Description = "Write a contact sheet to this PNG file." };
    private readonly Option<int> zoom = new("--zoom") { Description = "Enlarge the preview.", DefaultValueFactory = _ => 3 };
    private readonly Option<string> clips = new("--clips") { Description = "Preview only names that start so: idle,move_8" };
    private readonly Option<string> ground = new("--ground") { Description = "The preview's ground colour, as six hex digits." };
    private readonly Option<bool> nodes = new("--nodes") { Description = "Mark the nodes in the preview." };

    public BakeCommand()
        : base("bake", "Bakes the art recipes that changed into sprite sheets.")
    {
        Add(paths);
        foreach (var option in new Option[] { force, preview, zoom, clips, ground, nodes })
            Add(option);
        SetAction(Run);
    }

    private int Run(ParseResult arguments)
    {
        Runtime.Start(Launcher.FindContent(), seed: 0, typeof(BakeCommand).Assembly);
        try
        {
            var asked = arguments.GetValue(paths) ?? [];
            // The list is complete before the first bake, so a mistyped path fails through `Find`
            // with nothing written yet.
            var recipes = asked.Length == 0 ? Bakery.Recipes() : [.. asked.SelectMany(Find)];
            // With `--force` the staleness test is skipped. Otherwise it runs for each recipe just
            // before its turn.
            foreach (var recipe in recipes.Where(recipe => arguments.GetValue(force) || Bakery.IsStale(recipe)))
                Bake(recipe);
            // Orphans are cleared only on a run without paths.
            if (asked.Length == 0)
                Bakery.Orphans().ForEach(File.Delete);
            // Draws all the listed recipes, including those that were up to date and not baked
            // now.
            if (arguments.GetValue(preview) is { } file)
                ContactSheetFor(arguments).Draw(recipes).SavePng(file);
            return 0;
        }
        catch (Exception exception) when (exception is ContentException or IOException)
        {
            // Content and file errors become a message and exit code 1. Sheets baked before the
            // failure stay on disk.
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    private static List<string> Find(string path) =>
        Bakery.Recipes(path) is [_, ..] found ? found : throw new ContentException($"There is nothing to bake at '{path}'.");

    private static void Bake(string recipe)
    {
        var watch = Stopwatch.StartNew();
        Bakery.Bake(recipe);
        // Whole kilobytes, rounded down: 2047 bytes show as 1.
        var kilobytes = new FileInfo(Bakery.FileOf(recipe, ".png")).Length / 1024;
        Console.WriteLine($"{recipe}: {watch.Elapsed.TotalSeconds:0.0} s, {kilobytes} kB");
    }

    private ContactSheet ContactSheetFor(ParseResult arguments) => new()
    {
        Zoom = Math.Max(1, arguments.GetValue(zoom)),
        Names = arguments.GetValue(clips)?.Split(',') ?? [],
        MarksNodes = arguments.GetValue(nodes),
        Ground = arguments.GetValue(ground) is { } hex
            ? Ramp.ParseColour(hex) ?? throw new ContentException($"'{hex}' is not six hex digits.")
            : ContactSheet.Grass,
    };
}
