/*
 * Drives the equipment screen by mouse, keys and gamepad, and checks what the player's profile
 * holds afterwards. The constructor enters the hub and opens the screen, so each test starts there
 * with a profile it can still alter. A click on a slot opens a picker, a click on a candidate
 * changes the profile, and a refusal shows MessageDialog. Slot looks inside a named section of the
 * screen, while Choice and Weapon search the top menu and so need the picker to be open already.
 * Tests about saving load the user again instead of trusting the one in memory.
 */
namespace Vyr.Tests;

public sealed class EquipmentMenuTests : MenuTest
{
    private readonly GameUser user;

    public EquipmentMenuTests()
    {
        user = Driver.EnsureProfile();
        Driver.EnterHub();
        Settle();
        Click("Equipment");
    }

    /// <summary>
    /// Position in this list is the slot number, so IndexOf tells where a weapon sits and gives -1
    /// when it is not equipped.
    /// </summary>
    private List<WeaponType> Primaries => user.GetWeaponInventory(WeaponInventoryType.Primary);

    [Fact]
    public void AWeaponIsEquippedMovedAndTakenOff()
    {
        user.weaponStatus.Add(new() { weaponType = WeaponType.ShotGun, purchased = true });
        // The same weapon goes into slot 1, then moves to slot 2, and is taken off when chosen
        // again for the slot it already holds, hence the final -1.
        foreach (var (slot, expected) in new[] { (1, 1), (2, 2), (2, -1) })
        {
            Click(Slot("Primary", slot));
            Click(Weapon(WeaponType.ShotGun));
            Assert.Equal(("EquipmentMenu", expected), (Top, Primaries.IndexOf(WeaponType.ShotGun)));
        }

        Click(Slot("Primary", 3));
        Assert.Equal("MessageDialog", Top);
    }

    [Fact]
    public void ANewWeaponLosesItsBadgeOnceEquippedAndTheListsBadgeGoesWithTheLastOne()
    {
        WeaponType[] news = [WeaponType.ShotGun, WeaponType.Rocket];
        // The screen is closed while the news is queued and opened again afterwards, so the badges
        // are checked on a freshly opened screen.
        Press(Key.Escape);
        foreach (var type in news)
        {
            user.weaponStatus.Add(new() { weaponType = type, purchased = true });
            Game.MentorSystem.QueueMentorDisplay(MentorPosType.NewMainWeapon, type);
        }
        Click("Equipment");

        foreach (var (index, type) in news.Index())
        {
            Assert.True(Part("Primary").Transform.Find("New")!.SceneObject.ActiveSelf);
            Click(Slot("Primary", index + 1));
            // This runs with the picker open, before the choice. At index 0 both weapons still
            // have badges; at index 1 only the rocket does, since the shotgun has been equipped.
            Assert.Equal(news[index..], news.Where(other => Weapon(other).Transform.Find("New")!.SceneObject.ActiveSelf));
            Click(Weapon(type));
        }

        Assert.False(Part("Primary").Transform.Find("New")!.SceneObject.ActiveSelf);
    }

    /// <summary>A locked slot takes the focus like any other, since pressing it is how the player learns why it is locked.</summary>
    [Fact]
    public void ALockedSlotPressedFromTheKeysExplainsItselfAndGivesTheFocusBack()
    {
        var drones = user.SelectedHeroStatus.equippedDrones.ToList();
        // Walks the focus to a locked drone slot. The assertion below names the focused part, so a
        // change of layout shows up there and not as a puzzling failure later.
        Press(Key.Right, Key.Down, Key.Down, Key.Right);
        var locked = UiFocus.Current!;
        Assert.True(locked.GetInParents<UiDrone>() is { Locked: true }, $"The focus is on {locked.Name}.");

        Press(Key.Enter);
        Assert.Equal("MessageDialog", Top);
        // The second Enter closes the dialog. Focus must return to the very slot that opened it.
        Press(Key.Enter);

        Assert.Equal(("EquipmentMenu", locked), (Top, UiFocus.Current));
        Assert.Equal(drones, user.SelectedHeroStatus.equippedDrones);
    }

    [Fact]
    public void TheFixedWeaponCannotBeMovedOutOfItsSlot()
    {
        user.weaponStatus.Add(new() { weaponType = WeaponType.ShotGun, purchased = true });
        // Writes the shotgun straight into slot 0, since the test is about moving it out, not
        // about how it got there.
        Primaries[0] = WeaponType.ShotGun;
        Click(Slot("Primary", 1));
        Click(Weapon(WeaponType.ShotGun));

        // LastIndexOf rules out a copy as well as a move: a second shotgun in slot 1 would give 1.
        Assert.Equal(("MessageDialog", 0), (Top, Primaries.LastIndexOf(WeaponType.ShotGun)));
    }

    [Fact]
    public void AVideoBuysAWeaponAndSavesIt()
    {
        // The weapon is listed but not marked as purchased, so choosing it has to go through the
        // video.
        user.weaponStatus.Add(new() { weaponType = WeaponType.Rocket });
        App.AdProvider.CheckRewardAdLoaded();
        Click(Slot("Primary", 2));
        Click(Weapon(WeaponType.Rocket));
        // Straight after the click the video has not finished, so nothing may be equipped yet.
        Assert.DoesNotContain(WeaponType.Rocket, Primaries);

        StepUntil(() => Top == "EquipmentMenu");
        // Loading profile 0 again shows that both the purchase and the slot were written to the
        // save.
        var saved = Game.userManager.LoadUser(0)!;
        Assert.True(saved.HasWeaponPurchased(WeaponType.Rocket));
        Assert.Equal(WeaponType.Rocket, saved.SelectedHeroStatus.equippedPrimearyWeapons[2]);
    }

    [Fact]
    public void AHeroIsOnlySelectedOnceItsVideoHasClosed()
    {
        user.UnlockHero(HeroId.Popcorn);
        App.AdProvider.CheckRewardAdLoaded();
        var pane = Part("Hero").Require<UiHeroPane>();
        Click("Hero");
        Click(Choice<UiHeroItem>(item => item.Data.heroId == HeroId.Popcorn));
        // The click alone must leave the old hero selected; the new one is expected only after the
        // video has closed.
        Assert.Equal(HeroId.Jeep, pane.SelectedHero);

        StepUntil(() => Top == "EquipmentMenu");
        Settle();
        Assert.Equal(HeroId.Popcorn, Game.userManager.LoadUser(0)!.heroStatusStore.selectedHeroId);
        // With this hero selected the pod slot cannot be pressed, and the skill slot answers with
        // a message instead of a picker.
        Assert.False(Slot("Pod", 0).Require<Button>().Interactable);
        Click(Slot("Skill", 0));
        Assert.Equal("MessageDialog", Top);
    }

    /// <summary>The shared dialog shows the first of two slots clicked before it opened; the second must not hear its choice.</summary>
    [Fact]
    public void TwoSlotsClickedBeforeTheirDialogOpensLeaveOnlyTheShownChoiceWorking()
    {
        var skill = user.SelectedHeroStatus.equippedSkill;
        // Both clicks are sent without settling in between, so the second arrives before the first
        // one's dialog is up.
        Host.Click(PixelOf(Part("Hero")));
        Host.Click(PixelOf(Slot("Skill", 0)));
        Settle();
        // Only the hero picker may be filled; a skill candidate here would mean the second click
        // had added to the shared dialog.
        Assert.Empty(UIManager.TopMenu!.GetAllInChildren<UiMeleeSkillItem>());

        Click(Choice<UiHeroItem>(item => item.Data.heroId == HeroId.Jeep));

        Assert.Equal(("EquipmentMenu", skill), (Top, user.SelectedHeroStatus.equippedSkill));
        Assert.Empty(Scenes.FindAll<UiMeleeSkillItem>());
    }

    /// <summary>Two slots opened in one frame: the candidates of the one not shown must not stay behind in the scene.</summary>
    [Fact]
    public void TwoSlotsOpenedInOneFrameLeaveNoCandidatesOutsideTheDialog()
    {
        // Calling the handlers directly puts both requests in the same frame, which two clicks
        // through the host might not do.
        Scenes.Find<UiHeroPane>()!.BIND_OnClicked();
        Scenes.Find<UiMeleeSkill>()!.BIND_MeleeClicked();
        Settle();

        var dialog = UIManager.TopMenu!.SceneObject;
        Assert.All(Scenes.FindAll<UiCandidate>(), item => Assert.True(item.Transform.IsWithin(dialog.Transform), item.SceneObject.Name));
        // Without this the check above would pass on an empty scene, as All accepts an empty
        // collection.
        Assert.NotEmpty(UIManager.TopMenu.GetAllInChildren<UiCandidate>());
    }

    [Fact]
    public void AGamepadBuysADroneAndEquipsItInOneVisit()
    {
        var drone = Game.ShopRegistry.drones[^1];
        user.UnlockDrone(drone.category);
        // Gives exactly the drone's price, so an empty inventory after the purchase proves that
        // the full cost was taken, once.
        foreach (var (currency, amount) in drone.costs)
            user.AddInventoryItem(currency, amount);

        Press(PadButton.Right, PadButton.Down, PadButton.Down, PadButton.A);
        Assert.Equal("DroneSelectionDialog", Top);
        // One visit covers it all: buying the drone and equipping it, without reopening the
        // picker.
        Press(PadButton.A, PadButton.Right, PadButton.Right, PadButton.Right, PadButton.A, PadButton.A, PadButton.A);

        Assert.Equal((drone.category, true), (user.SelectedHeroStatus.equippedDrones[0], user.inventory.IsEmpty));
        StepSeconds(2);
        Press(PadButton.B);
        Assert.Equal("BastionMenu", Top);
    }

    [Fact]
    public void OnlyAnOwnedPodCanBeChosen()
    {
        // Unlocking makes the pod available but does not buy it, so choosing it below must leave
        // the basic pod equipped.
        user.UnlockEscapePod(HeroId.TinyPod);
        foreach (var (currency, amount) in Game.ShopRegistry.escapePods[0].costs)
            user.AddInventoryItem(currency, amount);
        Click(Slot("Pod", 0));
        Click(Choice<UiEscapePodStatsIcon>(item => item.Data.heroId == HeroId.TinyPod));
        Assert.Equal(HeroId.BasicEscapePod, user.equippedEscapePod);

        // Once bought, the pod is equipped through the keys alone, and the reloaded profile must
        // show it.
        Click("Buy");
        Press(Key.Enter, Key.Enter);
        Assert.Equal(HeroId.TinyPod, Game.userManager.LoadUser(0)!.equippedEscapePod);
    }

    [Fact]
    public void TheSkillTrainingLeadsBackToTheSkillPicker()
    {
        // Sends the training to another map before the Tutorial button starts it; the test is
        // about the way back, not about playing the course.
        Game.QuestManager.GetTransientQuestById("quest_training_advanced_skills")!.mapConfigurationName = "Levels/GreenField";
        Click(Slot("Skill", 0));
        Click("Tutorial");
        StepUntil(() => Game.fightState.IsRunning);
        // Forces the quest to finish whatever its tasks say, which leads to the reward screen.
        Game.fightState.Quest.CompleteAndGiveRewards(forceComplete: true);
        StepUntil(() => Top == "RewardMenu");
        StepSeconds(2);
        Click("Next");
        // Leaving the rewards must bring back the picker itself, not just the equipment screen,
        // and the picker must still accept a choice.
        StepUntil(() => Top == "CommonSelectionDialog");
        Settle();

        Click(Choice<UiMeleeSkillItem>(item => item.Data.skillType == ActorSkillType.Block));

        Assert.Equal(("EquipmentMenu", ActorSkillType.Block), (Top, user.SelectedHeroStatus.equippedSkill));
        Click(Slot("Air", 0));
        Press(Key.Right, Key.Enter);
        Assert.Equal(AirSupportCategory.SupperSupply, user.SelectedHeroStatus.equippedAirSupport);
    }

    /// <summary>
    /// The index counts from zero among the children of Slots, so the order of the children in the
    /// scene matters.
    /// </summary>
    private static SceneObject Slot(string section, int index) =>
        Part(section).Transform.Find("Slots")!.Children[index].SceneObject;

    /// <summary>
    /// Returns the first match in the top menu. With the wrong menu on top nothing matches, and the
    /// null result makes the test fail here.
    /// </summary>
    private static SceneObject Choice<T>(Predicate<T> match) where T : Component =>
        UIManager.TopMenu!.GetAllInChildren<T>().Find(match)!.SceneObject;

    private static SceneObject Weapon(WeaponType type) => Choice<UiWeaponStatsIcon>(item => item.Data.weaponType == type);
}
