namespace Vyr;

/// <summary>How the rest of the game reaches the debug console.</summary>
public sealed class ConsoleService
{
    /// <summary>Ends as soon as the console exists, and asking for it makes it.</summary>
    public Steps Init()
    {
        _ = Quillo.Console.instance;
        yield break;
    }

    public bool IsFocused() => Quillo.Console.instance.IsFocused;
}
