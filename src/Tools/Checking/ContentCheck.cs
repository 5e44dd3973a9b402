/*
 * Checks a content folder by loading it and collecting faults as messages. The constructor does
 * the work: it starts the runtime, listens to members being read, loads the resources, and then
 * runs the checks over what the loading left in loaded, soundUses and termUses. A ContentException
 * in one step becomes a fault, and the next step goes on. FindUnused comes after that and hands
 * loaded and the sounds gathered by CheckSounds to Usage.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Vyr.Tools.Baking;

namespace Vyr.Tools.Checking;

/// <summary>Loads every resource of a content folder and finds the mistakes that a player would otherwise meet.</summary>
internal sealed partial class ContentCheck
{
    private const string TextFolder = "Texts/";
    private const string UnusedList = "unused";

    private readonly CodeFacts code;
    private readonly Dictionary<string, object> loaded = [];
    private readonly List<ContentNode> soundUses = [];
    private readonly List<ContentNode> termUses = [];
    private readonly HashSet<string> sounds = [];
    /// <summary>
    /// A set, so one mistake met twice is reported once, and ordinal order does not depend on the
    /// machine's culture.
    /// </summary>
    private readonly SortedSet<string> faults = new(StringComparer.Ordinal);

    public ContentCheck(string folder, CodeFacts code)
    {
        this.code = code;
        Runtime.Start(folder, seed: 0, code.Game, typeof(ContentCheck).Assembly);
        // Subscribed before the first load, since NoteUse hears of sound and term members only
        // while they are read.
        Resources.MemberRead += NoteUse;

        // The inner Try keeps one broken resource from hiding the others of its file; the outer
        // one keeps a file that cannot be listed from ending the loop.
        foreach (var file in Resources.Files.Where(file => file != UnusedList && !file.StartsWith(TextFolder, StringComparison.Ordinal)))
            Try(() => Resources.ResourcesOf(file).ForEach(path => Try(() => Load(path))));
        Try(CheckSheets);
        Try(CheckSounds);
        Try(CheckTerms);
        Try(CheckGlyphs);
        Try(CheckQuestsOpen);
    }

    public int ResourceCount => loaded.Count;

    public List<string> Faults => [.. faults];

    /// <summary>What nothing reachable from the game's code uses, unless <c>unused.yaml</c> gives a reason for it.</summary>
    public List<string> FindUnused()
    {
        try
        {
            var excused = Resources.Exists(UnusedList) ? Resources.Describe(UnusedList) : new MappingNode(UnusedList, 1);
            return [.. new Usage(code, loaded, sounds, excused).Report()];
        }
        catch (ContentException exception)
        {
            return [exception.Message];
        }
    }

    [GeneratedRegex(@"^[a-z_]+(\.[a-z0-9_]+)+$")]
    private static partial Regex DottedName();

    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();

    private static IEnumerable<ContentNode> TextsIn(ContentNode node) => Localization.TermsIn(node);

    /// <summary>
    /// Reduces a text to its distinct placeholder numbers in order: '{1} of {0:N1}, {1}' gives
    /// '{0{1'. The pattern stops after the digits, so formats and word order may differ between
    /// languages.
    /// </summary>
    private static string PlaceholdersOf(string text) =>
        string.Concat(Placeholder().Matches(text).Select(match => match.Value).Distinct().Order());

    private void Try(Action step)
    {
        try
        {
            step();
        }
        catch (ContentException exception)
        {
            faults.Add(exception.Message);
        }
    }

    private void Fault(ContentNode where, string problem) => faults.Add(where.Error(problem).Message);

    private void Load(string path)
    {
        // A resource without an 'is' key loads as a SceneObject, one with it as an Asset. Other
        // kinds of exception are turned into a content error that names the resource, so that Try
        // can record them.
        try
        {
            loaded[path] = Resources.Describe(path)["is"] is null ? Resources.Load<SceneObject>(path) : Resources.Load<Asset>(path);
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            throw Resources.Describe(path).Error($"Loading '{path}' failed: {exception}");
        }
    }

    /// <summary>
    /// Only collects: a sound may be defined in a resource that is not loaded yet, so the lookups
    /// wait for CheckSounds and CheckTerms.
    /// </summary>
    private void NoteUse(AuthoredMember member, ContentNode value)
    {
        if (member.Info.IsDefined(typeof(SoundIdAttribute)))
            soundUses.AddRange(TextsIn(value));
        else if (member.HoldsTerms)
            termUses.AddRange(TextsIn(value));
    }

    private void CheckSheets()
    {
        foreach (var (path, _) in loaded.Where(entry => entry.Value is Recipe { HasSheet: true } && Bakery.IsStale(entry.Key)))
            Fault(Resources.Describe(path), $"The sheet of '{path}' is stale. Run bake.");
        faults.UnionWith(Bakery.Orphans().Select(file => $"{file}: No recipe makes this sheet. Run bake."));
    }

    private void CheckSounds()
    {
        foreach (var (path, bank) in loaded.Where(entry => entry.Value is SoundBank))
        {
            // The filter itself fills sounds: Add returns false for an id seen before, so the loop
            // body runs only for repeats.
            foreach (var sound in ((SoundBank)bank).All.Where(sound => !sounds.Add(sound.Id)))
                Fault(Resources.Describe(path), $"The sound '{sound.Id}' is defined twice.");
        }

        foreach (var use in soundUses.Where(use => !sounds.Contains(use.Text)))
            Fault(use, $"There is no sound '{use.Text}'.");
        faults.UnionWith(code.SoundIds.Except(sounds).Select(id => $"The code plays '{id}', and there is no such sound."));
    }

    private void CheckTerms()
    {
        foreach (var use in termUses.Where(use => !Localization.Has(use.Text)))
            Fault(use, $"There is no term '{use.Text}'.");

        // The first parts of dotted terms, so 'menu.start' gives 'menu'. A code literal
        // 'menu.strat' is then held to be a term, while 'data.bin' is ignored unless some term
        // begins with 'data.'. Literals in code.Terms are checked whatever their shape.
        var areas = Localization.Terms.Keys.Where(term => term.Contains('.')).Select(term => term.Split('.')[0]).ToHashSet();
        var asked = code.Texts.Where(text => DottedName().IsMatch(text) && areas.Contains(text.Split('.')[0])).Union(code.Terms);
        faults.UnionWith(
            asked.Where(term => !Localization.Has(term)).Select(term => $"The code shows '{term}', and there is no such term."));

        foreach (var (term, translation) in Localization.Terms)
        {
            if (translation.Texts.Any(string.IsNullOrWhiteSpace))
                Fault(translation.Source, $"'{term}' lacks a language.");
            else if (translation.Texts.DistinctBy(PlaceholdersOf).Count() > 1)
                Fault(translation.Source, $"The texts of '{term}' differ in their placeholders.");
        }
    }

    /// <summary>
    /// A campaign quest opens when another quest that names it is won or bought past; the others, tutorials and the levels
    /// of runs, are played as they stand.
    /// </summary>
    private void CheckQuestsOpen()
    {
        var quests = loaded.Values.OfType<Quest>().Where(quest => quest.enabled).ToList();
        // Disabled quests open nothing, being filtered out above, and a quest that names itself
        // does not count as opened.
        var named = quests.SelectMany(quest => quest.nextQuestIDs.Where(id => id != quest.ID)).ToHashSet();
        var campaign = loaded.Values.OfType<QuestDatabase>().SelectMany(db => db.questProtos).Select(quest => quest.ID).ToHashSet();
        foreach (var quest in quests.Where(quest => !quest.isActive))
        {
            if (!campaign.Contains(quest.ID))
                Fault(Resources.Describe(quest.ResourcePath), $"Nothing opens the quest '{quest.ID}': it is no campaign quest, so only isActive opens it.");
            else if (!named.Contains(quest.ID))
                Fault(Resources.Describe(quest.ResourcePath), $"Nothing opens the quest '{quest.ID}': no other quest names it in nextQuestIDs, and it is not isActive.");
        }
    }

    private void CheckGlyphs()
    {
        foreach (var font in loaded.Values.OfType<Font>())
        {
            foreach (var translation in Localization.Terms.Values)
            {
                // Control characters such as line breaks need no glyph, and runes keep a surrogate
                // pair together as one character.
                var missing = string.Concat(translation.Texts).EnumerateRunes().Where(rune => rune.Value >= ' ' && !font.Has(rune.Value));
                foreach (var rune in missing)
                    Fault(translation.Source, $"{font.ResourcePath} has no glyph for '{rune}'.");
            }
        }
    }
}
