using System.Globalization;

namespace Vyr.Tools.Baking;

/// <summary>The colour ramps that all art shares.</summary>
public sealed class Palette : Asset
{
    public const string Path = "Art/Palette";

    /// <summary>The colour of outlines and shadows.</summary>
    public static readonly Pixel Ink = new(24, 20, 37);

    public Dictionary<string, Ramp> ramps = [];

    public static Palette Shared => Resources.Load<Palette>(Path);

    /// <summary>The ramp of that name, or one made around a colour written as six hex digits.</summary>
    public Ramp? Find(string name) =>
        ramps.GetValueOrDefault(name) ?? (Ramp.ParseColour(name) is { } lit ? Ramp.Around(lit) : null);
}

/// <summary>Five tones from dark to light. A glowing ramp gives its own light and takes no shadow.</summary>
[Shared]
public sealed class Ramp(Pixel[] tones, bool glows) : IReadable<Ramp>
{
    public const int Lightest = 4;

    public bool Glows => glows;

    /// <summary>A tone, clamped to the ramp.</summary>
    public Pixel this[int tone] => tones[Math.Clamp(tone, 0, Lightest)];

    public static Ramp Read(ContentNode node, ContentReader reader)
    {
        var words = node.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var tones = words.Select(ParseColour).OfType<Pixel>().ToArray();
        var glows = words is [.., "glow"];
        if (tones.Length != Lightest + 1 || words.Length != tones.Length + (glows ? 1 : 0))
            throw node.Error("A ramp is five colours of six hex digits, and perhaps the word 'glow'.");
        return new Ramp(tones, glows);
    }

    /// <summary>Cool shades and a warm highlight for a colour as it looks in the sun.</summary>
    public static Ramp Around(Pixel lit)
    {
        Pixel night = new(22, 16, 52), sun = new(255, 250, 215);
        return new Ramp([lit.Mix(night, 0.74f), lit.Mix(night, 0.5f), lit.Mix(night, 0.24f), lit, lit.Mix(sun, 0.5f)], false);
    }

    public static Pixel? ParseColour(string hex) =>
        hex.Length == 6 && int.TryParse(hex, NumberStyles.AllowHexSpecifier, null, out var rgb)
            ? new Pixel((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb)
            : null;

    public override string ToString() => $"{string.Join(' ', tones)} {glows}";
}
