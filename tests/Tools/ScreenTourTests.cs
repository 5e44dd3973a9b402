/*
 * Drives the game headlessly to the stops listed in ScreenTour and checks what is on screen there:
 * errors and layout flaws, controls within reach of mouse and arrow keys, and labels with room for
 * equipment names. A test creates a GameDriver, lets ScreenTour.Visit bring it to a stop, and only
 * then reads the interface through static classes such as UIManager, UiSystem and UiFocus, so the
 * visit has to come first. The last test visits nothing: it boots the game and compares its
 * element names with the stops.
 */
using Vyr.Engine.Ui;
using Vyr.Tools.Pictures;

namespace Vyr.Tools.Tests;

public sealed class ScreenTourTests
{
    public static TheoryData<string> Stops => [.. ScreenTour.Stops.Keys];

    [Theory]
    [MemberData(nameof(Stops))]
    public void EveryScreenOpensWithRoomForItsTextsInBothLanguages(string stop)
    {
        for (int language = 0; language < App.langs.Length; language++)
        {
            using var driver = new GameDriver();
            ScreenTour.Visit(driver, stop, language);

            // A stop is named after its element, with an optional variant after a dash:
            // "CommonSelectionDialog-hero" looks up "CommonSelectionDialog". When the lookup gives
            // null, the stop counts as shown if MivoManager's instance exists.
            bool isShown = UIManager.GetUiElement(stop.Split('-')[0])?.isVisible ?? MivoManager.Instance.Exists();
            Assert.Empty(driver.TakeErrors().Concat(ScreenTour.Flaws()));
            Assert.True(isShown);
        }
    }

    [Theory]
    [MemberData(nameof(Stops))]
    public void EveryControlInSightCanBeReachedByMouseAndByKeys(string stop)
    {
        using var driver = new GameDriver();
        ScreenTour.Visit(driver, stop, language: 0);
        var controls =
            UiSystem.Reachable.FindAll(control => control is { Interactable: true, Navigation: not NavigationMode.None }
            && control.ShowsFocus && control.GetInParents<Mask>() == null);

        // A hit on the control or on something inside it passes. A hit on nothing yields null,
        // which also differs from true, so a control whose centre is off the screen is caught here
        // too.
        var covered = controls.Where(control =>
            UiSystem.HitTest(
                UiSystem.ToScreen(control.UiRect.WorldBounds.Center))?.Transform.IsWithin(control.Transform) != true);
        Assert.Empty(covered.Select(control => $"{control} is covered or off the screen."));

        // Escape does what these two do.
        var missed = controls.Select(control => control.SceneObject).Where(control => control.Name is not ("Close" or "Back"));
        Assert.Empty(missed.Except(WalkWithArrows(driver.Host)).Select(control => $"No arrow key leads to {control}."));
    }

    /// <summary>The tour shows a few pieces of equipment; every other one must fit where these stand, too.</summary>
    [Theory]
    [InlineData("EquipmentMenu")]
    [InlineData("ScrolledCommonSelectionDialog")]
    [InlineData("CommonSelectionDialog-hero")]
    [InlineData("CommonSelectionDialog-melee")]
    [InlineData("DroneSelectionDialog")]
    [InlineData("EscapePodPurchaseDialog")]
    [InlineData("UpgradesMenu")]
    [InlineData("TabUpgrades_SecondaryWeapon")]
    [InlineData("RewardMenu-finds")]
    [InlineData("ChallengeModeMenu-won")]
    public void EveryNameOfEquipmentFitsWhereverOneIsShownInBothLanguages(string stop)
    {
        for (int language = 0; language < App.langs.Length; language++)
        {
            using var driver = new GameDriver();
            ScreenTour.Visit(driver, stop, language);
            var names = EquipmentNames();
            var places = UIManager.GetUiContainer().GetAllInChildren<Label>()
                .Where(label => label.Enabled && names.Contains(label.Text)).ToList();
            // Without a matching label the check below would have nothing to compare and would
            // pass for no reason.
            Assert.NotEmpty(places);

            var spilled = from label in places
                          from name in names
                          where Spills(label, name)
                          select $"{App.langs[language].name}: {label} has no room for '{name}'.";
            Assert.Empty(spilled.Distinct());
        }
    }

    [Fact]
    public void TheTourLeavesNoScreenOut()
    {
        using var driver = new GameDriver();
        driver.Boot();

        // Variants of one element collapse to the same name, so a single stop is enough to cover
        // it.
        Assert.Empty(UIManager.ElementNames.Except(ScreenTour.Stops.Keys.Select(stop => stop.Split('-')[0])));
    }

    private static HashSet<string> EquipmentNames()
    {
        var names = App.Game.NameDB;
        return
        [
            .. Enum.GetValues<WeaponType>().Select(names.Get), .. Enum.GetValues<DroneCategory>().Select(names.Get),
            .. Enum.GetValues<HeroId>().Select(names.Get), .. Enum.GetValues<ActorSkillType>().Select(names.Get),
            .. Enum.GetValues<AirSupportCategory>().Select(names.Get),
        ];
    }

    /// <summary>
    /// Measures by putting the name into the live label, then restores the old text so that later
    /// comparisons start from the same screen.
    /// </summary>
    private static bool Spills(Label label, string name)
    {
        string shown = label.Text;
        label.Text = name;
        bool spills = label.Overflows;
        label.Text = shown;
        return spills;
    }

    /// <summary>
    /// Searches breadth first: the list is also the queue, and the loop runs on as controls are
    /// added. If the first press focuses nothing, the result is empty.
    /// </summary>
    private static List<SceneObject> WalkWithArrows(HeadlessHost host)
    {
        host.Press(Key.Up);
        List<SceneObject> reached = UiFocus.Current is { } first ? [first] : [];
        for (int i = 0; i < reached.Count; i++)
        {
            foreach (var key in new[] { Key.Up, Key.Down, Key.Left, Key.Right })
            {
                // The previous key may have moved the focus, so each direction starts again from
                // the same control.
                UiFocus.Current = reached[i];
                host.StepSeconds(0.2f);
                host.Press(key);
                if (UiFocus.Current is { } next && !reached.Contains(next))
                    reached.Add(next);
            }
        }
        return reached;
    }
}
