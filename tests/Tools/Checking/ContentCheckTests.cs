using System.IO;
using Vyr.Tools.Checking;

namespace Vyr.Tools.Tests;

public sealed class ContentCheckTests : IDisposable
{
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
        Write("Shop/Till", "Till: { ring: bell, sign: shop.open }");
        Write("Texts/Shop", "shop.open: [Open, 营业]");
        Write("Audio/Shop", "{ is: SoundBank, sounds: { bell: { layers: [{ wave: Sine }] } } }");
        Assert.DoesNotContain(problem, Check());

        Write(path, yaml);
        Assert.Contains(problem, Check());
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
        code.Texts.Clear();
        code.Texts.Add("Shop/Till");
        var check = new ContentCheck(folder, code);
        return [.. check.Faults, .. check.FindUnused()];
    }

    public sealed class Till : Component
    {
        [SoundId] public string ring = "";
        [Term] public string sign = "";
        public SceneObject? spare;
    }
}
