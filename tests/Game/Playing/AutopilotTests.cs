/*
 * Checks how the autopilot and the playthrough behave when things go wrong, and what their
 * pictures show. Each test starts a fight through Driver and lets an Autopilot play it; the until
 * and Trace callbacks, which run during play, serve to watch or disturb the fight.
 */
using System.IO;
using System.Threading;
using Vyr.Tools.Playing;

namespace Vyr.Tests;

public sealed class AutopilotTests : GameTest
{
    private const string Arena = "Levels/ArenaHugeMantis";

    [Fact]
    public void AQuestThatCannotBeFinishedIsReportedAsAStallWithItsTasks()
    {
        Driver.EnsureProfile();
        var quest = new Quest { ID = "hopeless", mapConfigurationName = Arena };
        // The task asks for a target named Ghost, which the arena does not offer, so its progress
        // stays at 0 of 1.
        quest._tasks.Add(new Task { key = "ghost", taskParameters = new() { type = TaskType.KillEnemy, targetName = "Ghost" } });
        quest.Load();
        Driver.Fight(quest);

        var stall = Assert.Throws<StallException>(() => new Autopilot(Driver).Fight());

        Assert.Contains("task ghost (KillEnemy Ghost): Active, 0/1", stall.Message);
        // The message ends with the path of the saved picture, which is deleted after the check so
        // that it is not left behind.
        string picture = stall.Message.Split("picture: ")[1];
        Assert.True(File.Exists(picture));
        File.Delete(picture);
    }

    /// <summary>Frames without a window are not drawn, so the ground that a jump brings into view is not painted yet.</summary>
    [Fact]
    public void AShotShowsThePaintedGroundWhereTheViewHasJustJumped()
    {
        var stage = Driver.FightLevel(Arena, HeroId.Jeep);
        var folder = Directory.CreateTempSubdirectory().FullName;
        // Draws at the old position first, so that the jump afterwards brings in ground that has
        // not been painted.
        Driver.Host.Draw();
        Hero.Location += new Vector2(9, 12);
        stage.Camera.MoveTo(Hero.Location);
        var frames = 0;
        // The condition is false on the first call and true on the second, which ends the fight
        // after a moment.
        new Autopilot(Driver) { ShotFolder = folder }.Fight(until: () => ++frames > 1);

        var shot = Texture.LoadPng(Directory.GetFiles(folder).Single());
        // Painting may still be going on, so this waits up to ten seconds before the view is
        // captured for comparison.
        Assert.True(SpinWait.SpinUntil(() => Scenes.FindAll<TerrainRenderer>().TrueForAll(ground => ground.IsViewPainted), 10_000));
        Assert.True(shot.Pixels.SequenceEqual(Driver.Host.Capture().Pixels), "The shot differs from the painted view.");
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ADeathIsALossAndTheRevivalAdvertIsDeclined()
    {
        Driver.FightLevel(Arena, HeroId.Jeep);
        var (ejected, offered) = (false, false);

        // Always returns false, so only the loss can end the fight. The damage goes on after the
        // ejection and so wears down the escape pod too, while both flags keep what was seen even
        // once.
        var report = new Autopilot(Driver).Fight(until: () =>
        {
            ejected |= Hero.heroId.IsEscapePod();
            offered |= Scenes.Find<UiWatchAdRebornDialog>() is not null;
            Hero.ApplyDamage(DamageType.Physical, 1);
            return false;
        });

        Assert.True(ejected && offered, $"Ejected: {ejected}, offered the revival advert: {offered}.");
        Assert.False(report.Won);
        Assert.Equal(QuestStatus.Failed, Game.fightState.Quest.status);
    }

    [Fact]
    public void ALostMissionIsTriedAgainThroughTheFailureMenusUntilTheTriesRunOut()
    {
        List<string> lines = [];
        // Trace is used as a hook into the running mission: it fails quest_green_1 and completes
        // any other quest, so the campaign gets as far as that mission and no further.
        var saboteur = new Autopilot(Driver) { Trace = _ => FailUnlessInThePrologue() };
        var playthrough = new Playthrough(Driver, saboteur, lines.Add) { Tries = 3 };

        var stall = Assert.Throws<StallException>(() => playthrough.Campaign());

        Assert.True(stall.Message == "quest_green_1 was lost 3 times.", stall.Message);
        Assert.Equal(3, lines.Count(line => line.Contains(" lost ", StringComparison.Ordinal)));

        static void FailUnlessInThePrologue()
        {
            if (Game.fightState.Quest is { ID: "quest_green_1" } doomed)
                doomed.Failed();
            else
                Game.fightState.Quest.CompleteAndGiveRewards(forceComplete: true);
        }
    }
}
