namespace Vyr.Engine;

/// <summary>Reads a picture that content draws with characters, a line to a row.</summary>
public static class TextGrid
{
    /// <summary>Every character with its column, and its row counted from the last line.</summary>
    public static IEnumerable<(int X, int Y, char Mark)> Cells(string text) => text
        .Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
        .Reverse()
        .SelectMany((line, y) => line.Select((mark, x) => (x, y, mark)));
}
