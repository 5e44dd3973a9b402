namespace Vyr.Quillo;

/// <summary>The commands run so far, and the place from which they are being browsed.</summary>
public sealed class ConsoleHistory
{
    private readonly List<string> history = [];

    /// <summary>1 is the newest entry; 0 means not browsing.</summary>
    private int currentHistoryOffset;

    public void AddCommandToHistory(string command)
    {
        history.Add(command);
        currentHistoryOffset = 0;
    }

    public string? TryGetPreviousCommand() => currentHistoryOffset < history.Count ? history[^++currentHistoryOffset] : null;

    /// <summary>Past the newest entry comes the empty line.</summary>
    public string? TryGetNextCommand()
    {
        if (currentHistoryOffset < 1)
            return null;
        return --currentHistoryOffset == 0 ? "" : history[^currentHistoryOffset];
    }
}
