using System.IO;
using Vyr.Tools.Playing;

namespace Vyr.Tests;

public sealed class AutopilotTests : GameTest
{
    private const string Arena = "Levels/ArenaHugeMantis";

    [Fact]
    public void A_quest_that_cannot_be_finished_is_reported_as_a_stall_with_its_tasks()
    {
        Driver.EnsureProfile();
        var quest = new Quest { ID = "hopeless", mapConfigurationName = Arena };
        quest._tasks.Add(new Task { key = "ghost", taskParameters = new() { type = TaskType.KillEnemy, targetName = "Ghost" } });
        quest.Load();
        Driver.Fight(quest);

        var stall = Assert.Throws<StallException>(() => new Autopilot(Driver).Fight());

        Assert.Contains("task ghost (KillEnemy Ghost): Active, 0/1", stall.Message);
        string picture = stall.Message.Split("picture: ")[1];
        Assert.True(File.Exists(picture));
        File.Delete(picture);
    }

    [Fact]
    public void A_death_is_a_loss_and_the_revival_advert_is_declined()
    {
        Driver.FightLevel(Arena, HeroId.Jeep);

        var report = new Autopilot(Driver).Fight(until: () =>
        {
            Hero.ApplyDamage(DamageType.Physical, 1);
            return false;
        });

        Assert.False(report.Won);
        Assert.Equal(QuestStatus.Failed, Game.fightState.Quest.status);
    }
}
