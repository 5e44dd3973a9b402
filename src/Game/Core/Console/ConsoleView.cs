namespace Vyr.Quillo;

/// <summary>A window that shows the console.</summary>
public interface IConsoleView
{
    /// <summary>Whether its command line has the keyboard.</summary>
    bool IsFocused { get; }
}

/// <summary>What both windows of the console share: the log, the command line and its keys.</summary>
public abstract class ConsoleView : Component
{
    /// <summary>In the data folder, beside the log, so that a game started from a folder it cannot write to still dumps.</summary>
    private const string DumpFile = "quillo_console_dump.txt";

    [Authored] protected SceneObject consoleWindow = null!;
    [Authored] protected Label consoleText = null!;
    [Authored] protected TextField commandInput = null!;
    [Authored] private ScrollView logView = null!;

    /// <summary>A bar beside the log; the log's own view scrolls it.</summary>
    [Authored] protected ScrollBar? scrollbar;

    private SceneObject? focusBefore;
    private bool hasNewLines;

    public bool Visible => consoleWindow.IsActive;

    public bool IsFocused => commandInput.IsEditing;

    public void UpdateLogContent(string text) => (consoleText.Text, hasNewLines) = (text, true);

    public void SubmitText()
    {
        var line = commandInput.Text.Replace("\n", "");
        if (line.Length > 0)
            Console.instance.RunCommand(line);
        commandInput.Text = "";
        commandInput.Focus();
    }

    public void AutoComplete()
    {
        if (commandInput.Text.Trim() is { Length: > 0 } partial)
            PutOnCommandLine(Console.instance.Autocomplete(partial));
    }

    public abstract void ToggleShow();

    protected override void WhenCreated()
    {
        Console.instance.Changed += UpdateLogContent;
        UpdateLogContent(Console.instance.Content);
    }

    protected override void WhenDestroyed() => Console.instance.Changed -= UpdateLogContent;

    // After the frame, so that the command line has already taken the characters that were typed in it.
    protected override void AfterFrame()
    {
        if (Input.WasPressed(Key.Backquote))
        {
            ToggleShow();
            commandInput.Text = commandInput.Text.TrimEnd('`');
        }
        if (Visible && IsFocused)
            HandleCommandLineKeys();
        if (Visible && Input.WasPressed(Key.S) && (Input.IsHeld(Key.LeftControl) || Input.IsHeld(Key.RightControl)))
            Console.instance.SaveToFile(DataFolder.PathOf(DumpFile));
        if (!IsFocused)
            RunBoundCommands();
        if (Visible && hasNewLines)
            ScrollToEnd();
    }

    protected void TakeKeyboard()
    {
        focusBefore = UiFocus.Current;
        commandInput.Focus();
    }

    protected void ReturnKeyboard()
    {
        if (commandInput.HasFocus)
            UiFocus.Current = focusBefore == commandInput.SceneObject ? null : focusBefore;
    }

    private static void RunBoundCommands()
    {
        foreach (var (key, command) in Console.instance.boundCommands)
        {
            if (Input.WasPressed(key))
                Console.instance.RunCommand(command);
        }
    }

    private void ScrollToEnd()
    {
        hasNewLines = false;
        logView.UiRect.LayOut();
        logView.Offset = logView.MaxOffset;
    }

    private void HandleCommandLineKeys()
    {
        if (Input.WasPressed(Key.Enter))
            SubmitText();
        else if (Input.WasPressed(Key.Up))
            PutOnCommandLine(Console.instance.history.TryGetPreviousCommand());
        else if (Input.WasPressed(Key.Down))
            PutOnCommandLine(Console.instance.history.TryGetNextCommand());
        else if (Input.WasPressed(Key.Tab))
            AutoComplete();
    }

    private void PutOnCommandLine(string? text)
    {
        if (text is null)
            return;
        commandInput.Text = text;
        commandInput.Caret = text.Length;
    }
}
