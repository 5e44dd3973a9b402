using System.Text;

namespace Vyr.Engine;

public enum ScreenCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}

/// <summary>Measures the frame rate while enabled, and words it together with the game's own statistics.</summary>
public static class FrameRateCounter
{
    private const float RefreshSeconds = 0.5f;

    private static readonly StringBuilder builder = new();
    private static float seconds;
    private static int frames;

    /// <summary>Subscribers append their lines under the frame rate.</summary>
    public static event Action<StringBuilder>? Stats;

    public static bool Enabled { get; set; }

    public static ScreenCorner Anchor { get; set; }

    /// <summary>The latest report; empty while disabled.</summary>
    public static string Text { get; private set; } = "";

    internal static void Step(float realSeconds)
    {
        if (!Enabled)
        {
            (Text, seconds, frames) = ("", 0, 0);
            return;
        }
        frames++;
        seconds += realSeconds;
        if (seconds < RefreshSeconds)
            return;
        builder.Clear().Append($"FPS: {frames / seconds:0} ({1000 * seconds / frames:0.0} ms)\n");
        Stats?.Invoke(builder);
        (Text, seconds, frames) = (builder.ToString(), 0, 0);
    }

    internal static void Reset() => (Stats, Enabled, Anchor, Text, seconds, frames) = (null, false, default, "", 0, 0);
}
