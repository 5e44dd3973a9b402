namespace Vyr.Desktop;

/// <summary>
/// Closes the game with a message of the system's own when one of its content files is missing or damaged. Only a broken
/// installation explains that, and the screen that needed the file may never appear, leaving the window black.
/// </summary>
internal static class ContentFault
{
    private static int reported;

    public static void Install() => Log.Written += entry =>
    {
        if (entry.IsContentFault && System.Threading.Interlocked.Exchange(ref reported, 1) == 0)
            Report(entry.Message);
    };

    /// <summary>For a fault that keeps the game from starting at all, when not even its texts can be read.</summary>
    public static void Show(string message)
    {
        Console.Error.WriteLine(message);
        if (Sdl.ShowSimpleMessageBox(Sdl.ErrorBox, "Qtx", message, 0) != 0)
            Console.Error.WriteLine($"The message could not be shown: {Sdl.LastError}");
    }

    private static void Report(string problem)
    {
        // The texts may be what is missing.
        string advice = Localization.Get("content.damaged");
        Show(advice.Length > 0 ? $"{advice}\n\n{problem}" : problem);
        Environment.ExitCode = 1;
        Runtime.Quit();
    }
}
