/*
 * Damages one line of a copied text file, starts a game on that copy and checks that the aim
 * setting's choice falls back to its term.
 */
using System.IO;
using Vyr.Engine.Ui;

namespace Vyr.Tests;

/// <summary>The settings menu on a copy of the content whose texts a player has damaged.</summary>
public sealed class SettingsMenuTests
{
    private const string Term = "settings.aim.assisted";

    /// <summary>
    /// The first case keeps the term but leaves its second text, the Chinese one, empty; the second
    /// case removes the term altogether.
    /// </summary>
    [Theory]
    [InlineData(Term + ": [Assisted, '']")]
    [InlineData("")]
    public void AChoiceWhoseTextIsEmptyOrMissingShowsItsTermInsteadOfNothing(string damagedLine)
    {
        using var content = new FightContent();
        var menus = Path.Combine(content.Folder, "Texts", "Menus.yaml");
        File.WriteAllLines(menus, [.. File.ReadLines(menus).Select(line => line.StartsWith(Term + ":", StringComparison.Ordinal) ? damagedLine : line)]);
        // Declared after the content, so it is disposed before the folder it reads from.
        using var driver = new GameDriver(contentFolder: content.Folder);
        driver.Boot();
        Localization.Language = "Chinese (Simplified)";
        UIManager.ShowUiElementWithoutCooldown("SettingsMenu");
        driver.Host.StepSeconds(0.7f);

        var aim = UIManager.TopMenu!.SceneObject.Tree(includeInactive: false).First(part => part.Name == "Aim");
        var (spinner, choice) = (aim.Require<UiSpinner>(), aim.Tree().First(part => part.Name == "Choice").Require<Label>());

        spinner.SelectedIndex = 1;
        Assert.Equal(Term, choice.Text);
        spinner.SelectedIndex = 0;
        Assert.Equal("自动瞄准", choice.Text);
        Assert.Empty(driver.TakeErrors());
    }
}
