using System.ComponentModel;
using System.Diagnostics;

namespace Vyr.Engine;

/// <summary>The player's own web browser, for <see cref="Http.Browser"/>.</summary>
public static class SystemBrowser
{
    /// <summary>The address travels as one argument and meets no shell.</summary>
    public static void Open(Uri page)
    {
        var opener = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("rundll32", ["url.dll,FileProtocolHandler", page.AbsoluteUri])
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [page.AbsoluteUri]);
        try
        {
            Process.Start(opener)?.Dispose();
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"No browser could be started for {page}: {failure.Message}");
        }
    }
}
