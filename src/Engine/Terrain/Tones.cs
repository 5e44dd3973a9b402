namespace Vyr.Engine;

/// <summary>Shades the ground as the sprites are shaded: shadows turn cool and lights warm.</summary>
internal static class Tones
{
    private static readonly Color Shadow = Color.FromBytes(14, 16, 38);
    private static readonly Color Light = Color.FromBytes(255, 246, 214);

    /// <summary>Darker down to -1, lighter up to 1.</summary>
    public static Color Shaded(this Color color, float light) => Color.Lerp(color, light < 0 ? Shadow : Light, MathF.Abs(light));
}
