namespace Vyr.Engine;

/// <summary>The window as the game sees it. The host reports its size and carries out what is asked for here.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int Width { get; private set; } = DefaultWidth;
    public static int Height { get; private set; } = DefaultHeight;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;

    public static bool FullScreen { get; set; }
    public static bool CursorVisible { get; set; } = true;

    /// <summary>Shown in place of the system's arrow, with its pivot on the mouse's position.</summary>
    public static Sprite? Cursor { get; set; }
    public static int RefreshRate { get; set; } = 60;

    /// <summary>The window sizes that the display can show, smallest first.</summary>
    public static IReadOnlyList<(int Width, int Height)> Resolutions { get; set; } = [(DefaultWidth, DefaultHeight)];

    /// <summary>Remembered and reported only: frames always run at the display's rate. -1 means no wish.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    /// <summary>Remembered and reported only: the window always waits for the display.</summary>
    public static bool VerticalSync { get; set; } = true;

    /// <summary>Called by the host.</summary>
    public static void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == Width && height == Height))
            return;

        (Width, Height) = (width, height);
    }

    internal static void Reset()
    {
        (Width, Height) = (DefaultWidth, DefaultHeight);
        Resolutions = [(Width, Height)];
        FullScreen = false;
        CursorVisible = true;
        Cursor = null;
        RefreshRate = 60;
        TargetFrameRate = -1;
        VerticalSync = true;
    }
}
