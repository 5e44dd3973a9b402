namespace Vyr.Tools.Baking;

/// <summary>A colour as recipes write it: a name, and perhaps tones lighter or darker, as in <c>steel-1</c>.</summary>
internal readonly record struct Paint(string Name, int Shade)
{
    public static Paint Parse(string word) =>
        word is [_, .., '+' or '-', >= '0' and <= '4'] ? new Paint(word[..^2], int.Parse(word[^2..])) : new Paint(word, 0);

    public Paint Recoloured(IReadOnlyDictionary<string, string>? colours)
    {
        if (colours?.GetValueOrDefault(Name) is not { } word)
            return this;

        var other = Parse(word);
        return other with { Shade = other.Shade + Shade };
    }

    public Ramp RampIn(Palette palette, Line line) => palette.Find(Name) ?? throw line.Error($"There is no colour '{Name}'.");
}
