namespace Vyr.Engine;

/// <summary>The system's clipboard, through the host. Without one, the text stays within the process.</summary>
public static class Clipboard
{
    private static string kept = "";

    /// <summary>Set by a host that can reach the system's clipboard.</summary>
    public static (Func<string?> read, Action<string> write)? System { get; set; }

    public static string Text
    {
        get => System is { } system ? system.read() ?? "" : kept;
        set
        {
            kept = value;
            System?.write(value);
        }
    }

    internal static void Reset()
    {
        kept = "";
        System = null;
    }
}
