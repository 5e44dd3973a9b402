/*
 * Splits a line at its spaces and hands the words out one by one, removing each as it is read.
 * Positional reads take the first word left, while flags and options are found by name, so options
 * standing before a positional word have to be read first. A caller ends with Finish, which can
 * only spot unknown words because the known ones are gone by then.
 */
using System.Globalization;

namespace Vyr.Tools.Baking;

/// <summary>Reads a statement: plain words in their order, flags and <c>key=value</c> options anywhere.</summary>
public sealed class Words(Line line)
{
    private readonly List<string> unread = [.. line.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries)];

    public Line Line => line;
    public bool IsEmpty => unread.Count == 0;

    /// <summary>How many of the next words are made of numbers.</summary>
    public int NumbersAhead => unread.TakeWhile(word => word[0] is '-' or '.' or (>= '0' and <= '9')).Count();

    public string Next(string what) => Take(_ => true) ?? throw line.Error($"Expected {what}.");

    public bool Flag(string name) => Take(word => word == name) is not null;

    /// <summary>
    /// Null when the key is missing, but an empty text for a bare "key=". A repeated key stays
    /// unread, so Finish rejects it.
    /// </summary>
    public string? Option(string key) => Take(word => word.StartsWith(key + "=", StringComparison.Ordinal))?[(key.Length + 1)..];

    public string? Take(Predicate<string> matches)
    {
        var index = unread.FindIndex(matches);
        if (index < 0)
            return null;

        var word = unread[index];
        unread.RemoveAt(index);
        return word;
    }

    /// <summary>
    /// The fallback covers only a missing option; a malformed value still throws.
    /// </summary>
    public float Number(string key, float absent) => Option(key) is { } value ? Parse(value) : absent;

    public float[]? Numbers(string key, int least, int most) => Option(key) is { } value ? Parse(value, least, most) : null;

    public float[] NextNumbers(string what, int least, int most) => Parse(Next(what), least, most);

    /// <summary>Three numbers, or one that stands for all three.</summary>
    public Vector3 NextVector(string what) => ParseVector(Next(what));

    public Vector3 ParseVector(string word) => word.Contains(',') ? new Vector3(Parse(word, 3, 3)) : new Vector3(Parse(word));

    /// <summary>
    /// The finite check turns away NaN and infinities, which TryParse accepts.
    /// </summary>
    public float Parse(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw line.Error($"'{word}' is not a number.");

    /// <summary>Fails if a word is left that nobody asked for.</summary>
    public void Finish()
    {
        if (!IsEmpty)
            throw line.Error($"'{unread[0]}' means nothing here.");
    }

    private float[] Parse(string word, int least, int most)
    {
        // An empty item, as in "1,,2", fails as not a number.
        float[] numbers = [.. word.Split(',').Select(Parse)];
        if (numbers.Length < least || numbers.Length > most)
            throw line.Error($"'{word}' should be {(least == most ? $"{least}" : $"{least} to {most}")} numbers.");
        return numbers;
    }
}
