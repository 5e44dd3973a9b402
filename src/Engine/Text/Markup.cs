namespace Vyr.Engine;

/// <summary>The one piece of markup that texts know: <c>&lt;color=#rrggbb&gt;</c> to <c>&lt;/color&gt;</c>.</summary>
internal static class Markup
{
    private const string Opening = "<color=";
    private const string Closing = "</color>";

    /// <summary>The length of the tag that the text starts with, or 0. A closing tag gives no colour.</summary>
    public static int ReadTag(ReadOnlySpan<char> text, out Color? color)
    {
        color = null;
        if (text.StartsWith(Closing))
            return Closing.Length;
        int end = text.StartsWith(Opening) ? text.IndexOf('>') : -1;
        if (end < 0)
            return 0;
        color = Parse(text[Opening.Length..end]);
        return color == null ? 0 : end + 1;
    }

    private static Color? Parse(ReadOnlySpan<char> value) => value switch
    {
        "red" => Color.FromBytes(255, 107, 94),
        "green" => Color.FromBytes(123, 224, 123),
        "yellow" => Color.FromBytes(255, 210, 74),
        "orange" => Color.FromBytes(255, 160, 64),
        "cyan" => Color.FromBytes(95, 227, 255),
        "grey" => Color.FromBytes(154, 168, 189),
        "white" => Color.White,
        _ => Color.TryParse(value, out var color) ? color : null,
    };
}
