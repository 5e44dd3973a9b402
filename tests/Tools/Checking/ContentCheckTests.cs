/*
 * Checks that ContentCheck finds mistakes in small content folders and stays silent before they
 * are made. Each test writes sound content, asserts that the problem is missing, overwrites or
 * adds one file and asserts that it is now told. Check covers references, texts and unused content
 * with the component Till below; CheckGame covers the game's own quests. Write only saves, so both
 * helpers start the runtime again before they look.
 */
using System.IO;
using Vyr.Tools.Checking;

namespace Vyr.Tools.Tests;

public sealed class ContentCheckTests : IDisposable
{
    private const string Unnamed = "no other quest names it in nextQuestIDs, and it is not isActive.";

    private readonly string folder = Directory.CreateTempSubdirectory("qtx-check-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("Shop/Till", "Till: { ring: gong }", "Shop/Till.yaml:1: There is no sound 'gong'.")]
    [InlineData("Shop/Till", "Till: { sign: shop.closed }", "Shop/Till.yaml:1: There is no term 'shop.closed'.")]
    [InlineData("Shop/Till", "Till: { spare: Shop/Gone }", "Shop/Till.yaml:1: There is no resource 'Shop/Gone': the content has no file Shop/Gone.yaml.")]
    [InlineData("Shop/Till", "Till: { sign: shop.open }", "Nothing plays the sound 'bell'.")]
    [InlineData("Shop/Till", "Till: { ring: bell }", "Texts/Shop.yaml:1: Nothing shows 'shop.open'.")]
    [InlineData("Shop/Till", "angle: 0", "Nothing uses the component Till.")]
    [InlineData("Shop/Attic", "Till:", "Shop/Attic.yaml: Nothing uses this file.")]
    [InlineData("Texts/Shop", "shop.open: ['Open {0}', 营业]", "Texts/Shop.yaml:1: The texts of 'shop.open' differ in their placeholders.")]
    [InlineData("Texts/Shop", "shop.open: [Open, '']", "Texts/Shop.yaml:1: 'shop.open' lacks a language.")]
    [InlineData("unused", "Till: Too old.", "unused.yaml:1: Content uses 'Till' after all.")]
    public void AMistakeIsReportedOnlyOnceItIsMade(string path, string yaml, string problem)
    {
        // Together these three files have no loose ends: the till plays the bell and shows the
        // text. Overwriting the till drops one of these uses, and Shop/Attic adds a file that
        // nobody names.
        Write("Shop/Till", "Till: { ring: bell, sign: shop.open }");
        Write("Texts/Shop", "shop.open: [Open, 营业]");
        Write("Audio/Shop", "{ is: SoundBank, sounds: { bell: { layers: [{ wave: Sine }] } } }");
        // Without this, a problem reported from the start would pass for one caused by the row's
        // file.
        Assert.DoesNotContain(problem, Check());

        Write(path, yaml);
        Assert.Contains(problem, Check());
    }

    /// <summary>
    /// A is open from the start and opens B; a run's level is played as it stands; Off is switched off, so what it names stays
    /// shut.
    /// </summary>
    [Theory]
    [InlineData("Quests/A", "{ is: Quest, enabled: true, ID: a, isActive: true }", "Quests/B.yaml:1: Nothing opens the quest 'b': " + Unnamed)]
    [InlineData("Quests/A", "{ is: Quest, enabled: true, ID: a, nextQuestIDs: b }", "Quests/A.yaml:1: Nothing opens the quest 'a': " + Unnamed)]
    [InlineData("Quests/A", "{ is: Quest, enabled: true, ID: a, nextQuestIDs: [a, b] }", "Quests/A.yaml:1: Nothing opens the quest 'a': " + Unnamed)]
    [InlineData("Quests/Run", "{ is: Quest, enabled: true, ID: run, nextQuestIDs: b }", "Quests/Run.yaml:1: Nothing opens the quest 'run': it is no campaign quest, so only isActive opens it.")]
    public void AQuestThatNothingOpensIsReportedWithItsFile(string path, string yaml, string problem)
    {
        // Only A and B are listed here, which makes them the campaign. Run is not, so its own
        // isActive is all that can open it.
        Write("Configs/QuestDB", "{ is: QuestDatabase, questProtos: [Quests/A, Quests/B] }");
        Write("Quests/A", "{ is: Quest, enabled: true, ID: a, isActive: true, nextQuestIDs: b }");
        Write("Quests/B", "{ is: Quest, enabled: true, ID: b }");
        Write("Quests/Run", "{ is: Quest, enabled: true, ID: run, isActive: true }");
        Write("Quests/Off", "{ is: Quest, ID: off, nextQuestIDs: [b, run] }");
        // Looks only for this kind of fault, since such bare quests may well have others.
        Assert.DoesNotContain(CheckGame(), fault => fault.Contains("Nothing opens", StringComparison.Ordinal));

        // In the third row A names itself, which does not open it. In the first, B is shut
        // although Off still names it.
        Write(path, yaml);
        Assert.Contains(problem, CheckGame());
    }

    private void Write(string path, string yaml)
    {
        var file = Path.Combine(folder, path + ".yaml");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, yaml);
    }

    private List<string> Check()
    {
        // Starting with other types makes the runtime read the folder again.
        Runtime.Start(folder, seed: 0);
        var code = new CodeFacts(typeof(Till).Assembly);
        // Replaces the strings found in the test assembly by the one file that code is taken to
        // name, so no other string here can count as a use of content.
        code.Texts.Clear();
        code.Texts.Add("Shop/Till");
        var check = new ContentCheck(folder, code);
        return [.. check.Faults, .. check.FindUnused()];
    }

    private List<string> CheckGame()
    {
        Runtime.Start(folder, seed: 0);
        var code = new CodeFacts(typeof(Quest).Assembly);
        // The game's code names sounds and terms that this small folder does not have; they are
        // cleared so that they are not looked for.
        code.SoundIds.Clear();
        code.Terms.Clear();
        return new ContentCheck(folder, code).Faults;
    }

    /// <summary>
    /// Holds one field for each kind of reference the rows break: a sound, a term and another file.
    /// </summary>
    public sealed class Till : Component
    {
        [SoundId] public string ring = "";
        [Term] public string sign = "";
        public SceneObject? spare;
    }
}
