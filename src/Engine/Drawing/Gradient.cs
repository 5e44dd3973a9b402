namespace Vyr.Engine;

internal static class Gradient
{
    /// <summary>The colour at <paramref name="along"/> (0 to 1) of evenly spaced colours; white when there are none.</summary>
    public static Color Sample(Color[] colors, float along)
    {
        if (colors.Length < 2)
            return colors.Length == 0 ? Color.White : colors[0];

        var position = Math.Clamp(along, 0, 1) * (colors.Length - 1);
        var index = Math.Min((int)position, colors.Length - 2);
        return Color.Lerp(colors[index], colors[index + 1], position - index);
    }
}
