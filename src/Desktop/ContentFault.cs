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

    private static void Report(string problem)
    {
        Console.Error.WriteLine(problem);
        // The texts may be what is missing.
        string advice = Localization.Get("content.damaged");
        string message = advice.Length > 0 ? $"{advice}\n\n{problem}" : problem;
        if (Sdl.ShowSimpleMessageBox(Sdl.ErrorBox, "Qtx", message, 0) != 0)
            Console.Error.WriteLine($"The message could not be shown: {Sdl.LastError}");
        Environment.ExitCode = 1;
        Runtime.Quit();
    }
}
