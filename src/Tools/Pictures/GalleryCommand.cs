/*
 * Writes the pictures and sounds whose names contain the filter, each under the given folder.
 * ListPictures starts the runtime and gathers the items; Run then writes them one by one with a
 * fresh driver, while Attempt turns logged errors and the exceptions it knows into problem lines.
 * An item with such problems does not stop the rest, and the exit code is 1 if there was a problem
 * or no match.
 */
using System.CommandLine;
using System.IO;

namespace Vyr.Tools.Pictures;

/// <summary>The <c>gallery</c> verb.</summary>
internal sealed class GalleryCommand : Command
{
    private readonly Argument<string> folder = new("dir") { Description = "Where the pictures go." };

    private readonly Argument<string> filter =
        TextFilter.Argument("filter", "Only pictures whose name contains this, such as Levels/ or Art/Heroes.");

    public GalleryCommand()
        : base("gallery", "Writes PNG files of what the game shows, and WAV files of what it plays.")
    {
        Add(folder);
        Add(filter);
        SetAction(arguments => Run(arguments.GetRequiredValue(folder), arguments.GetValue(filter) ?? ""));
    }

    private static int Run(string folder, string filter)
    {
        var pictures = ListPictures().FindAll(picture => picture.Name.Contains(filter, StringComparison.OrdinalIgnoreCase));
        if (pictures.Count == 0)
        {
            Console.Error.WriteLine($"No picture's name contains '{filter}'.");
            return 1;
        }

        var failures = 0;
        foreach (var (index, picture) in pictures.Index())
        {
            Console.WriteLine($"[{index + 1}/{pictures.Count}] {picture.Name}");
            using var driver = new GameDriver();
            // Set again for each item, since a section may resize the screen, as ArmsSection does.
            Screen.Resize(1920, 1080);
            var problems = Attempt.Run(driver, () => picture.Write(driver, Path.Combine(folder, picture.Name)));
            problems.ForEach(Console.Error.WriteLine);
            failures += problems.Count;
        }

        return failures == 0 ? 0 : 1;
    }

    private static List<GalleryItem> ListPictures()
    {
        var tools = typeof(GalleryCommand).Assembly;
        Runtime.Start(Launcher.FindContent(), seed: 0, typeof(Launcher).Assembly, tools);
        // Sections are found by reflection, so a new subclass of GallerySection joins in by
        // itself, provided it has a public constructor without parameters.
        return
        [
            .. tools.GetTypes().Where(type => type.IsSubclassOf(typeof(GallerySection)) && !type.IsAbstract)
                .SelectMany(type => ((GallerySection)Activator.CreateInstance(type)!).Pictures()),
            .. AudioController.SoundsIn("Audio").Select(sound => new GallerySound(sound)),
        ];
    }
}
