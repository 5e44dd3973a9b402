/*
 * Loads the colour configuration on first access and serves one copy of it until ResetStatics
 * drops it.
 */
namespace Vyr;

/// <summary>Colours shared by effects.</summary>
public sealed class ColorTable : Asset
{
    private static ColorTable? instance;

    public Color[] dischargeColors = [];

    public static ColorTable Instance => instance ??= Resources.Load<ColorTable>("Configs/color_table").Copy();

    internal static void ResetStatics() => instance = null;
}
