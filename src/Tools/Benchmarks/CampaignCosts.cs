using System.Diagnostics;
using Vyr.Tools.Playing;

namespace Vyr.Tools.Benchmarks;

/// <summary>
/// The worst load and the busiest fight of the campaign, with the autopilot at the controls, the most garbage that any fight made
/// a frame, and the memory after it all.
/// </summary>
internal sealed record CampaignCosts(double LoadMs, FrameCost BusiestFight, double MostBytesPerFrame, double MemoryMb)
{
    private const float WarmUpSeconds = 10;
    private const float MeasuredSeconds = 80;

    public static CampaignCosts Measure()
    {
        using var driver = new GameDriver();
        driver.EnsureProfile();
        Career.AdvanceToTier(3);
        var (loads, fights) = (new List<double>(), new List<FrameCost>());
        foreach (var quest in App.Game.QuestManager.Quests.ToList())
        {
            Console.Error.WriteLine($"Measuring {quest.ID}");
            driver.EnterHub();
            loads.Add(Load(driver, quest));
            fights.Add(Fight(driver));
            var fight = fights[^1];
            Console.Error.WriteLine(
                $"  {fight.MeanMs:0.###} ms a frame, p99 {fight.P99Ms:0.##}, worst {fight.WorstMs:0.##}, {fight.BytesPerFrame:0} bytes");
        }

        driver.EnterHub();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return new CampaignCosts(
            loads.Max(), fights.MaxBy(fight => fight.MeanMs), fights.Max(fight => fight.BytesPerFrame), Environment.WorkingSet / 1e6);
    }

    /// <summary>A loading frame counts as no less than a frame of the display.</summary>
    private static double Load(GameDriver driver, Quest quest)
    {
        quest.isActive = true;
        App.Game.QuestManager.SelectedQuestId = quest.ID;
        App.Game.Fight(FightStateParams.ForMission(quest, App.Game.User));
        driver.RunUntil(() => App.Game.IsInFight, "the fight state");

        var milliseconds = 0.0;
        while (!App.Game.Stage.World.IsReady)
        {
            var start = Stopwatch.GetTimestamp();
            driver.Host.Step();
            milliseconds += Math.Max(Time.PhysicsDelta * 1000, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        driver.RunUntil(() => App.Game.fightState.IsRunning, quest.ID);
        return milliseconds;
    }

    private static FrameCost Fight(GameDriver driver)
    {
        var (meter, stage) = (new FrameMeter(), App.Game.Stage);
        void Frame()
        {
            driver.Host.Step();
            driver.Host.Draw();
        }

        var frame = (Action)Frame;
        var pilot = new Autopilot(driver) { StepFrame = () => (stage.StageTime < WarmUpSeconds ? new FrameMeter() : meter).Measure(frame) };
        stage.Hero!.EnsureInvincible();
        pilot.Fight(until: () => stage.StageTime > WarmUpSeconds + MeasuredSeconds);
        if (App.Game.fightState.Quest.status != QuestStatus.Started)
            pilot.ClickThrough(() => !App.Game.IsInFight && !App.Game.IsChangingState, "the way out of the fight");
        return meter.Cost;
    }
}
