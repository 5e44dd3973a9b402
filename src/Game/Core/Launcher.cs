using System.IO;
using System.Runtime;

namespace Vyr;

/// <summary>The one way to start the game: for the window, for tests and for tools. The caller then steps the runtime.</summary>
public static class Launcher
{
    public const string SplashScene = "splash";
    public const string BootScene = "vyr_bootstrap";

    /// <summary>The content folder beside the program, or in the checkout that it was built in.</summary>
    public static string FindContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(content, "Layers.yaml")))
                return content;
        }
        throw new DirectoryNotFoundException($"There is no content folder in or above {AppContext.BaseDirectory}.");
    }

    /// <summary>
    /// Has the runtime note the methods that this program compiles, in the folder under the name given, and compile them on another
    /// core from the start of the next run. A folder that cannot be written, or a damaged note, only loses that head start.
    /// </summary>
    public static void CompileAhead(string folder, string program)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile($"{program}.jitprofile");
    }

    /// <summary>Forgets any earlier run, with its log listeners, and opens the content without loading a scene.</summary>
    public static void Prepare(string contentFolder, int seed)
    {
        Runtime.Start(contentFolder, seed, typeof(Launcher).Assembly);
        Resources.MemberRead += Localization.RequireTerms;
        Statics.Reset();
    }

    /// <summary>Starts the game from its logos. The first scene is loaded by the first step.</summary>
    public static void Start(string contentFolder, int seed, string firstScene = SplashScene)
    {
        Prepare(contentFolder, seed);
        Scenes.LoadAsync(firstScene);
    }
}
