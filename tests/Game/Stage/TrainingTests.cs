/*
 * Plays the training quests in a running game and departs from the expected order: targets killed
 * too soon, ammunition used up, the hero dead, a lesson left. A test starts a quest through the
 * driver, lets PlayUntil hand control to an Autopilot until the wanted lesson begins, then presses
 * keys or changes the stage itself. Results are read from the quest's tasks, the radio text and
 * the guide element. Quest and Radio look up the current fight on each use, so they need a fight
 * to have started.
 */
using Vyr.Tools.Playing;

namespace Vyr.Tests;

public sealed class TrainingTests : GameTest
{
    private static Quest Quest => Game.fightState.Quest;

    private static UiRadio Radio => Stage.Hud!.radio;

    [Fact]
    public void TheCourseSurvivesDoingAllEarlyRunningDryAndDying()
    {
        Driver.FightQuest(GameConsts.FIRST_FIGHT_QUEST_ID);
        PlayUntil("move");
        foreach (var target in Stage.Enemies.ToArray())
            target.Die();
        // These keys are pressed while the first lesson is still running, so later lessons find
        // their controls already used.
        foreach (var key in new[] { Key.Q, Key.Space, Key.F })
            Host.Press(key);
        // Fires until slot 0 holds no weapon, so the later lesson on secondary weapons starts with
        // nothing to fire. The one-second step lets each shot play out before the next press.
        while (Hero.WeaponSystem.Secondary.GetWeapon(0) is not null)
        {
            Host.Press(Key.D1);
            StepSeconds(1);
        }

        foreach (string lesson in new[] { "switch", "secondary", "skill", "discharge", "air" })
        {
            PlayUntil(lesson);
            Hero.Die();
            // Death first turns the hero into an escape pod. Waiting for the pod to appear and
            // then to go ensures that the next lesson is reached with a restored hero.
            StepUntil(() => Hero.heroId.IsEscapePod());
            StepUntil(() => !Hero.heroId.IsEscapePod(), 60);
        }

        Assert.True(new Autopilot(Driver).Fight().Won);
        Assert.Equal(100, Quest.completePercent);
    }

    [Fact]
    public void ALessonCountsItsFallenTargetsButIsPassedOnlyOnceItsControlIsUsed()
    {
        Driver.FightQuest(GameConsts.FIRST_FIGHT_QUEST_ID);
        PlayUntil("secondary");
        var task = Quest.GetAnyTask("secondary")!;
        // The targets are collected once, before any falls, so the loop below does not depend on
        // what the scene still holds.
        var targets = Scenes.Find("Pit/Targets")!.GetAllInChildren<StageActor>();
        StepSeconds(3);
        Assert.Equal("Shell the pit  0/3", RowText());

        // Index counts from zero, so the first death must show 1/3 and the last 3/3.
        foreach (var (fallen, target) in targets.Index())
        {
            target.Die();
            Step(2);
            Assert.Equal($"Shell the pit  {fallen + 1}/3", RowText());
        }
        // The count is full at 3/3, yet the task stays active until the key below fires the
        // secondary weapon.
        StepSeconds(1);
        Assert.Equal(TaskStatus.Active, task.status);

        Host.Press(Key.D1);
        StepUntil(() => task.isCompleted, 3);

        // The row is looked up afresh on each call. Single also fails the test if the lesson has
        // no row or more than one.
        string RowText() => Scenes.Find<UiTaskList>()!.GetAllInChildren<UiTaskItem>()
            .Single(row => row.Task?.key == "secondary").GetAllInChildren<Label>()[0].Text;
    }

    [Fact]
    public void ALessonNamesTheControlOfTheDeviceInUse()
    {
        Driver.FightQuest(GameConsts.FIRST_FIGHT_QUEST_ID);
        PlayUntil("move");
        // A key press makes the keyboard the device in use; the pad button below does the same for
        // the gamepad, and the same radio line must be reworded.
        Host.Press(Key.Tab);
        Assert.Contains("WASD", Radio.Text);

        Host.Press(PadButton.Y);
        Assert.Contains("left stick", Radio.Text);
    }

    [Fact]
    public void LeavingALessonTakesTheHandAway()
    {
        Driver.FightQuest(GameConsts.FIRST_FIGHT_QUEST_ID);
        PlayUntil("move");
        StepSeconds(1);
        var guide = UIManager.GetUiElement(GuideManager.GUIDE_UI_ELEMENT_NAME)!;
        Assert.True(guide.isVisible);

        Driver.EnterHub();
        // Leaving the fight may destroy the element or only hide it. Exists is asked first so that
        // visibility is not read from a destroyed one.
        Assert.False(guide.Exists() && guide.isVisible);
    }

    [Fact]
    public void AYardClearedBeforeItsControlIsUsedPointsTheHandAtTheControl()
    {
        Driver.FightQuest(GameConsts.FIRST_FIGHT_QUEST_ID);
        PlayUntil("switch");
        foreach (var target in Scenes.Find("Armoury/Targets")!.GetAllInChildren<StageActor>())
            target.Die();
        StepSeconds(3);

        Assert.Equal(TaskStatus.Active, Quest.GetAnyTask("switch")!.status);
        Assert.True(UIManager.GetUiElement(GuideManager.GUIDE_UI_ELEMENT_NAME) is { isVisible: true });
        Assert.Contains("Switch guns", Radio.Text);
        // The first Escape pauses and the second resumes; the hint must still be on the radio
        // afterwards.
        Host.Press(Key.Escape);
        StepSeconds(1);
        Host.Press(Key.Escape);
        StepSeconds(2);
        Assert.Contains("Switch guns", Radio.Text);
    }

    [Fact]
    public void AShotgunFiredDryBeforeTheYardIsClearIsLentAgain()
    {
        Driver.FightQuest(GameConsts.FIRST_FIGHT_QUEST_ID);
        PlayUntil("switch");
        // The lesson lends the second gun a little after it starts, so pressing Q has to wait for
        // it.
        StepUntil(() => Primaries().Length == 2, 3);
        Host.Press(Key.Q);
        var shotgun = Hero.WeaponSystem.Primary.Current!;
        Assert.Same(Primaries()[1], shotgun);
        // Adding 1 minus the current count leaves one round: with 120 rounds, -119 is added. A
        // single shot then empties the gun.
        shotgun.stats.ammo.Add(1 - shotgun.CurrentAmmo);
        Input.Set(MouseButton.Left, true);
        StepUntil(() => !Primaries().Contains(shotgun), 3);
        Input.Set(MouseButton.Left, false);
        Step();

        // The fired gun is gone, so a count of two means another was lent. Enemies must remain,
        // since the case matters only before the yard is clear.
        Assert.Equal(2, Primaries().Length);
        Assert.NotEmpty(Stage.Enemies);

        PlayerWeapon[] Primaries() => [.. Hero.WeaponSystem.Primary.Weapons.OfType<PlayerWeapon>()];
    }

    [Fact]
    public void AnAutomaticDischargeNeedsNoKey()
    {
        Driver.EnsureProfile();
        // The setting is written after the profile exists and before the quest starts, so the
        // lesson is played with it in force.
        GameSettings.instance.SetInt(GameSettingKeys.auto_release_charge, 0);
        Driver.FightQuest(GameConsts.FIRST_FIGHT_QUEST_ID);
        PlayUntil("discharge");

        Assert.DoesNotContain("press", Radio.Text);
        StepUntil(() => Hero.WeaponSystem.Primary.IsInDischarge, 3);
        Assert.True(new Autopilot(Driver).Fight().Won);
    }

    [Fact]
    public void ADischargeSpentBeforeTheTargetsFallIsGivenBack()
    {
        Driver.FightQuest(GameConsts.FIRST_FIGHT_QUEST_ID);
        PlayUntil("discharge");
        // The key name may follow an opening tag, and must itself be followed by a tag.
        Assert.Matches("press (<[^>]*>)?E<", Radio.Text);
        StepUntil(() => Hero.CanDischarge(), 3);
        Host.Press(Key.E);
        // The start is awaited before the end; otherwise the second wait would be satisfied at
        // once, before any discharge had begun.
        StepUntil(() => Hero.WeaponSystem.Primary.IsInDischarge, 1);
        StepUntil(() => !Hero.WeaponSystem.Primary.IsInDischarge, 30);

        Assert.NotEmpty(Stage.Enemies);
        StepUntil(() => Hero.CanDischarge(), 3);
    }

    [Fact]
    public void TheSkillCourseCanBePassed()
    {
        var user = StartSkillCourse();
        Assert.True(new Autopilot(Driver).Fight().Won);
        Assert.Equal(ActorSkillType.GearStorm, user.SelectedHeroStatus.equippedSkill);
    }

    [Fact]
    public void TheSkillCourseAsksWhetherTheHandIsToPointAndANoKeepsItAway()
    {
        StartSkillCourse();
        var pilot = new Autopilot(Driver);
        // The autopilot stops as soon as the question has put the focus on its Yes button, leaving
        // the answer to the test.
        pilot.Fight(() => UiFocus.Current?.Name == "Yes");
        Assert.True(Stage.IsPaused);
        Scenes.Find<UiDialogueMenu>()!.BIND_OnClickNo();

        bool pointed = false;
        // The condition records any request for the guide and then yields false, so it watches the
        // whole fight without ending it.
        Assert.True(pilot.Fight(() => (pointed |= UIManager.IsShowRequested("GuideMenu")) && false).Won);
        Assert.False(pointed);
    }

    private GameUser StartSkillCourse()
    {
        const string Id = "quest_training_advanced_skills";
        var user = Driver.EnsureProfile();
        // The tutorial is selected and the mode set by hand before the fight starts, because this
        // course is not started through FightQuest.
        Game.QuestManager.SelectedTutorialId = Id;
        var fight = FightStateParams.ForMission(Game.QuestManager.GetTransientQuestById(Id)!, user);
        fight.mode = FightMode.Tutorial;
        Driver.Fight(fight);
        return user;
    }

    /// <summary>
    /// Stops once the lesson is anything but inactive, so a lesson that has already been completed
    /// also counts as reached.
    /// </summary>
    private void PlayUntil(string lesson) =>
        new Autopilot(Driver).Fight(() => Quest.GetTaskStatus(lesson) != TaskStatus.InActive);
}
