/*
 * Plays single moments of campaign missions and checks that the pieces placed in them react as the
 * mission needs. Each test calls Begin, which must come first because it puts the quest and stage
 * in place that the rest reads. It then teleports the hero, changes task progress or kills
 * enemies, lets game time pass and looks at the scene and the task progress.
 */
using Vyr.Tools.Playing;

namespace Vyr.Tests;

public sealed class MissionPieceTests : GameTest
{
    /// <summary>
    /// Read anew from the fight state on each use, so it follows whichever quest Begin has started.
    /// </summary>
    private static Quest Quest => Game.fightState.Quest;

    [Fact]
    public void ADeadlineLosesTheQuestOnceItsTimeAndItsBonusHaveRunOut()
    {
        Begin("quest_side_coast");
        float start = Stage.StageTime;
        Quest.ChangeTaskProgress("salvage", 1);

        // The wait is longer than the latest time accepted below, so a late loss fails on the
        // range with its real time.
        StepUntil(() => Quest.status == QuestStatus.Failed, maxSeconds: 130);

        Assert.InRange(Stage.StageTime - start, 109, 112);
    }

    [Fact]
    public void AnEscortWaitsForTheHero()
    {
        Begin("quest_coast_1");
        var lorry = Scenes.Find<Escort>()!.Transform;
        var parked = lorry.Position;
        // Nine units away is too far for the lorry to set off; the second spot, about 3.6 units
        // away, is near enough.
        Stage.TeleportHero(parked + new Vector2(9, 0));
        StepSeconds(1);
        Assert.Equal(parked, lorry.Position);

        Stage.TeleportHero(parked + new Vector2(3, 2));
        StepSeconds(1);
        Assert.True(lorry.Position.X > parked.X + 1);
    }

    [Fact]
    public void ALockedRoomOpensOnlyWhenItsWavesAreBeaten()
    {
        Begin("quest_desert_3");
        var room = Scenes.Find<LockedRoom>()!;
        Stage.TeleportHero(room.Transform.Position + new Vector2(0, 6));
        StepSeconds(3);
        var gates = room.GetAllInChildren<Gate>().ToList();
        Assert.Equal([false, false], gates.Select(gate => gate.IsOpen));

        // Each round kills the wave that is present and gives the next a second to come. If the
        // gates never open, the loop ends after 60 rounds and the check below it fails.
        for (int seconds = 0; seconds < 60 && !gates[0].IsOpen; seconds++)
        {
            // Runs only while the first gate is shut, so the room must not count before it opens.
            Assert.Equal(0, Quest.GetAnyTask("rooms")!.progress);
            // The list is copied because a death may change the stage's enemies during the loop.
            foreach (var enemy in Stage.Enemies.Where(enemy => enemy is not Pyramid).ToList())
                enemy.Die();
            StepSeconds(1);
        }
        Assert.Equal([true, true], gates.Select(gate => gate.IsOpen));
        Assert.Equal(1, Quest.GetAnyTask("rooms")!.progress);
    }

    [Fact]
    public void AnAmbushCountsOnceItsLockHasLifted()
    {
        Begin("quest_frost_2");
        // Single also demands that the level holds exactly one such object, active or not.
        var ambushLock = Scenes.Roots
            .SelectMany(root => root.GetAllInChildren<SetQuestProgressOnDestroy>(includeInactive: true))
            .Single().SceneObject;
        Stage.TeleportHero(ambushLock.Transform.Position);
        StepSeconds(2);
        Assert.True(ambushLock.IsActive);

        for (int seconds = 0; seconds < 90 && ambushLock.Exists(); seconds++)
        {
            // The lock still exists at this point in each round, so the ambush must not have
            // counted yet.
            Assert.Equal(0, Quest.GetAnyTask("ambush")!.progress);
            // Only the ambush: the battery and the fortress further up would end the mission.
            foreach (var enemy in Stage.Enemies.Where(enemy => Vector2.Distance(enemy.Location, Hero.Location) < 12).ToList())
                enemy.Die();
            StepSeconds(1);
        }
        Assert.False(ambushLock.Exists());
        Assert.Equal(1, Quest.GetAnyTask("ambush")!.progress);
    }

    [Fact]
    public void TheMantisRoarsWhenTheHeroComesWithinEarshot()
    {
        Begin("quest_green_3");
        var earshot = Scenes.Find<AreaCustomEventTrigger>()!.SceneObject;
        StepSeconds(1);
        Assert.False(Audio.IsPlaying("screech"));

        Stage.TeleportHero(earshot.Transform.Position);
        StepSeconds(0.5f);
        Assert.True(Audio.IsPlaying("screech"));
        // The trigger is gone once it has fired, so the roar cannot be set off twice.
        Assert.False(earshot.Exists());
    }

    [Fact]
    public void TheLegionSendsMenGunsAndArmourIntoTheMantissGladeOnlyOnceItsGateHasShut()
    {
        Begin("quest_green_3");
        var glade = Scenes.Find("Mantis")!.Transform.Position;
        // Gathers the living enemies within 15 units of the glade anew on each call, without the
        // boss, whose own presence would spoil the empty check.
        List<EnemyStageActor> Keepers() => [.. Stage.Enemies.Where(enemy => !enemy.IsDead
            && enemy.miniMapItemType != MiniMapItemType.BossEnemy && Vector2.Distance(enemy.Location, glade) < 15)];
        // The hero first waits short of the glade, for about as long as the later wait, to show
        // that time alone brings nobody.
        Stage.TeleportHero(Scenes.Find("Breather")!.Transform.Position);
        StepSeconds(12);
        Assert.Empty(Keepers());

        Stage.TeleportHero(Scenes.Find("Threshold")!.Transform.Position);
        StepSeconds(13);

        var keepers = Keepers();
        string seen = string.Join(", ", keepers.Select(enemy => enemy.SceneObject.Name));
        Assert.Single(keepers.OfType<GreatTank>());
        Assert.Equal(2, keepers.OfType<Tower>().Count());
        Assert.Single(keepers, enemy => enemy.SceneObject.Name == "Buggy_1");
        // The tank, the two towers and the buggy make four, so at least five others must have come
        // as well.
        Assert.True(keepers.Count >= 9, $"Only these of the Legion came into the glade: {seen}.");
    }

    [Fact]
    public void TheInnerGatesSentriesDropWhenTheBombBreachesIt()
    {
        Begin("quest_fortress_2");
        // The sentries are looked up before the breach and kept, as they may have left the scene
        // by the time they are checked.
        var guards = Scenes.Roots.SelectMany(root => root.GetAllInChildren<RoundTripEnemyStageActor>(includeInactive: true))
            .Where(sentry => sentry.Transform.Parent?.SceneObject.Name == "GateGuards").ToList();
        Assert.Equal(2, guards.Count);
        Stage.TeleportHero(guards[0].Transform.Position + new Vector2(5, -4));
        StepSeconds(2);
        // With the hero close by they must still be alive, so that their end below can be put down
        // to the breach.
        Assert.All(guards, sentry => Assert.False(sentry.IsDead));

        // Moves the escort task on directly in place of playing the escort.
        Quest.ChangeTaskProgress("escort", 3);
        StepSeconds(2);
        // A sentry may be dead or already removed, and Exists is asked first so that a removed one
        // is not read.
        Assert.All(guards, sentry => Assert.True(!sentry.Exists() || sentry.IsDead));
    }

    [Fact]
    public void TheBeachsSecretObjectiveJoinsTheTaskListWhenTheBuggiesAreAnnounced()
    {
        Begin("quest_coast_2");
        // The rows are fetched once with the inactive ones, so IsListed can notice a row that is
        // switched on later.
        var rows = Scenes.Find<UiTaskList>()!.GetAllInChildren<UiTaskItem>(includeInactive: true);
        bool IsListed() => rows.Exists(row => row.SceneObject.IsActive && row.Task?.key == "radioman");
        StepSeconds(4);
        Assert.False(IsListed());

        // Raises the cleared event by hand, so the spawner's enemies need not be fought.
        Scenes.Find("Hawks")!.Require<Spawner>().onCleared.Invoke();
        StepSeconds(4);

        Assert.True(IsListed());
        Assert.Equal(TaskStatus.Active, Quest.GetTaskStatus("radioman"));
    }

    /// <summary>
    /// The briefing pauses the stage, so it is clicked away before a test lets time pass.
    /// Invincibility keeps the hero from dying while a test waits among enemies.
    /// </summary>
    private void Begin(string questId)
    {
        Driver.FightQuest(questId);
        new Autopilot(Driver).ClickThrough(() => !Stage.IsPaused, "the end of the briefing");
        Hero.EnsureInvincible();
    }
}
