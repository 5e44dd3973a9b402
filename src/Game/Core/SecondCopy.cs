using System.IO;

namespace Vyr;

/// <summary>What a player is told who starts the game while another copy of it has the same data folder.</summary>
public static class SecondCopy
{
    /// <summary>
    /// In the language that the player chose in that folder, which stays the other copy's: it is read and never written. Without
    /// the content's texts the plain message of the fault stands.
    /// </summary>
    public static string Message(DataFolderInUseException problem, Func<string> findContent)
    {
        try
        {
            Launcher.Prepare(findContent(), seed: 0);
            Localization.UseLanguageOf(problem.Folder);
            var told = Localization.Get("game.already_running");
            return told.Length > 0 ? $"{told}\n\n{problem.Folder}" : problem.Message;
        }
        catch (Exception broken) when (broken is DirectoryNotFoundException or ContentException)
        {
            return problem.Message;
        }
    }
}
