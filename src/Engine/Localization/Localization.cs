using System.Globalization;
using System.Text;

namespace Vyr.Engine;

/// <summary>
/// Translates terms. The files under <c>Texts/</c> give each term its text in every language, in a fixed order.
/// </summary>
public static class Localization
{
    private const string Folder = "Texts";
    private const string PreferenceKey = "localization_language";

    private static readonly string[] Names = ["English (United States)", "Chinese (Simplified)"];

    private static Dictionary<string, Translation>? terms;
    private static int? languageIndex;
    private static (int Language, int Most, string Characters)? common;

    public static event Action? Changed;

    public static IReadOnlyDictionary<string, Translation> Terms => terms ??= ReadTerms();

    /// <summary>Remembered in the preferences. An unknown name changes nothing.</summary>
    public static string Language
    {
        get => Names[LanguageIndex];
        set => LanguageIndex = Array.IndexOf(Names, value);
    }

    public static int LanguageIndex
    {
        get => languageIndex ??= Math.Max(0, Array.IndexOf(Names, Preferences.GetString(PreferenceKey)));
        set
        {
            if (value < 0 || value >= Names.Length || value == LanguageIndex)
                return;
            languageIndex = value;
            Preferences.SetString(PreferenceKey, Language);
            Changed?.Invoke();
        }
    }

    /// <summary>Takes the language that the player chose in another data folder, which is only read; none chosen changes nothing.</summary>
    public static void UseLanguageOf(string dataFolder) => Language = Preferences.ReadFrom(dataFolder, PreferenceKey) ?? Language;

    public static bool Has(string? term) => term != null && Terms.ContainsKey(term);

    /// <summary>Empty when there is no such term.</summary>
    public static string Get([Term] string? term) =>
        term != null && Terms.TryGetValue(term, out var translation) ? translation.Texts[LanguageIndex] : "";

    /// <summary>Fills the text's <c>{0}</c>, <c>{1}</c>... in the invariant culture.</summary>
    public static string Format([Term] string? term, params ReadOnlySpan<object?> args) =>
        string.Format(CultureInfo.InvariantCulture, Get(term), args);

    /// <summary>
    /// The characters that the present language's texts use, the commonest first, at most so many: all of an alphabet, and the
    /// most frequent of a script of thousands.
    /// </summary>
    public static string CommonCharacters(int most)
    {
        if (common is { } known && known.Language == LanguageIndex && known.Most == most)
            return known.Characters;
        var counts = new Dictionary<Rune, int>();
        foreach (var translation in Terms.Values)
        {
            foreach (var character in translation.Texts[LanguageIndex].EnumerateRunes())
                counts[character] = counts.GetValueOrDefault(character) + 1;
        }
        var characters = string.Concat(
            counts.Where(pair => !Rune.IsWhiteSpace(pair.Key)).OrderByDescending(pair => pair.Value).ThenBy(pair => pair.Key)
                .Take(most).Select(pair => pair.Key.ToString()));
        common = (LanguageIndex, most, characters);
        return characters;
    }

    /// <summary>The terms that a content value gives, each with its place in the file.</summary>
    public static IEnumerable<ContentNode> TermsIn(ContentNode node) =>
        node is ScalarNode
            ? node.Items.Where(item => item.Text.Length > 0)
            : ((node as MappingNode)?.Entries.Values ?? node.Items).SelectMany(TermsIn);

    /// <summary>
    /// Fails content that shows a term which no texts file defines, as a missing content file fails, since the player would
    /// otherwise meet blank labels. Content that passes the content check always has its terms.
    /// </summary>
    public static void RequireTerms(AuthoredMember member, ContentNode node)
    {
        if (!member.HoldsTerms)
            return;
        foreach (var term in TermsIn(node))
        {
            if (!Terms.ContainsKey(term.Text))
                throw term.Error($"There is no text for '{term.Text}': a file under {Folder}/ is missing or damaged.");
        }
    }

    internal static void Reset() => (terms, languageIndex, common, Changed) = (null, null, null, null);

    private static Dictionary<string, Translation> ReadTerms()
    {
        var all = new Dictionary<string, Translation>();
        foreach (var (term, node) in Resources.List(Folder).SelectMany(file => Resources.Describe(file).Entries))
        {
            if (node.Items.Count != Names.Length)
                throw node.Error(
                    $"'{term}' needs {Names.Length} texts but has {node.Items.Count}. Quote a text that holds a comma.");
            if (all.TryGetValue(term, out var first))
                throw node.Error($"'{term}' is already defined in {first.Source.File}, line {first.Source.Line}.");
            all[term] = new Translation([.. node.Items.Select(item => item.Text)], node);
        }

        return all;
    }
}

/// <summary>A term's text in each language, and where it was written.</summary>
public sealed record Translation(string[] Texts, ContentNode Source);
