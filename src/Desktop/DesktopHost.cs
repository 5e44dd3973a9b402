using Microsoft.Xna.Framework.Graphics;

namespace Vyr.Desktop;

/// <summary>Runs a started engine in a window, with the machine's sound and input devices.</summary>
public sealed class DesktopHost : Host
{
    /// <exception cref="NoDisplayException">No window can be opened here.</exception>
    public override void Run()
    {
        if (!HasDisplay())
            throw new NoDisplayException("Qtx needs a display to open its window, and found none.");

        NativeHeap.KeepFreedMemory();
        try
        {
            using var window = new MainWindow(this);
            using var sound = SoundDevice.TryOpen();
            window.Run();
            Runtime.Stop();
        }
        catch (NoSuitableGraphicsDeviceException)
        {
            throw new NoDisplayException("Qtx needs a graphics driver with OpenGL, and found none.");
        }
    }

    /// <summary>Left to itself, SDL prints complaints and then falls back on a driver that shows nothing.</summary>
    private static bool HasDisplay()
    {
        string[] hints = ["DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEODRIVER"];
        if (OperatingSystem.IsLinux() && hints.All(name => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name))))
            return false;
        return Sdl.InitSubSystem(Sdl.Video) == 0 && Sdl.VideoDriver is not ("offscreen" or "dummy");
    }
}

/// <summary>The machine cannot show the game; the message tells the player why.</summary>
public sealed class NoDisplayException(string message) : Exception(message);
