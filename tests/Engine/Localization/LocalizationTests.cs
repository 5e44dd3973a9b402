/*
 * Checks that a key's list holds one text per language, that formatting follows the current
 * language, and that a mistake in a text file is reported with that file's name.
 */
namespace Vyr.Engine.Tests;

public class LocalizationTests : EngineTest
{
    [Fact]
    public void TextsFollowTheLanguage()
    {
        Write("Texts/Shop", "shop.bonus: [\"Damage +{0}%\", \"伤害 +{0}%\"]");
        int changes = 0;
        Localization.Changed += () => changes++;
        var text = new LocalizedText("shop.bonus");
        Assert.Equal("Damage +5%", text.Format(5f));

        Localization.Language = "Chinese (Simplified)";
        Localization.Language = "Chinese (Simplified)";
        // Only the first switch raises Changed: repeating a language or naming an unknown one
        // leaves Chinese in place and the count at 1.
        Localization.Language = "Unheard of";
        Assert.Equal(("伤害 +2.5%", "", 1), (text.Format(2.5f), Localization.Get("shop.missing"), changes));
    }

    [Theory]
    [InlineData("b: [Yes, sir, 是]", "holds a comma")]
    [InlineData("a: [Again, 再]", "already defined")]
    public void MistakesNameTheirFile(string line, string problem)
    {
        Write("Texts/First", "a: [One, 一]");
        Write("Texts/Second", line);
        string message = Assert.Throws<ContentException>(() => Localization.Get("a")).Message;
        Assert.Contains(problem, message);
        Assert.Contains("Second", message);
    }
}
