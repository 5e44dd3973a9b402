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

    /// <summary>Ten seconds in the hub after the last fight, in which its music is rendered and the fight's sounds end.</summary>
    private const int HubFrames = 600;

    /// <summary>A frame of sound, which a sound card's thread would take from the mixer.</summary>
    private static readonly short[] Sound = new short[2 * Mixer.SampleRate / 60];

    public static CampaignCosts Measure()
    {
        using var driver = new GameDriver();
        driver.EnsureProfile();

        // Sound is rendered and kept as it is with a sound card, so that the memory counts it.
        Mixer.Open();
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
                $"  loaded in {loads[^1]:0} ms; {fight.MeanMs:0.###} ms a frame, p99 {fight.P99Ms:0.##}, worst {fight.WorstMs:0.##} "
                + $"(busiest {fight.BusiestMs:0.##} of its own), {fight.BytesPerFrame:0} bytes");
        }

        driver.EnterHub();
        for (var i = 0; i < HubFrames; i++)
        {
            driver.Host.Step();
            Mixer.Read(Sound);
        }

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var memoryMb = Environment.WorkingSet / 1e6;
        Mixer.Close();
        return new CampaignCosts(loads.Max(), fights.MaxBy(fight => fight.MeanMs), fights.Max(fight => fight.BytesPerFrame), memoryMb);
    }

    /// <summary>
    /// From the loading screen to the started stage, with its level, hero and camera; what follows is only the loading screen's
    /// least time. A loading frame counts as no less than a frame of the display.
    /// </summary>
    private static double Load(GameDriver driver, Quest quest)
    {
        quest.isActive = true;
        App.Game.QuestManager.SelectedQuestId = quest.ID;
        App.Game.Fight(FightStateParams.ForMission(quest, App.Game.User));
        driver.RunUntil(() => App.Game.IsInFight, "the fight state");

        var milliseconds = 0.0;
        while (!App.Game.Stage.IsStarted)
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
        var pilot = new Autopilot(driver)
        {
            StepFrame = () =>
            {
                (stage.StageTime < WarmUpSeconds ? new FrameMeter() : meter).Measure(frame);
                Mixer.Read(Sound);
            },
        };
        stage.Hero!.EnsureInvincible();
        pilot.Fight(until: () => stage.StageTime > WarmUpSeconds + MeasuredSeconds);
        if (App.Game.fightState.Quest.status != QuestStatus.Started)
            pilot.ClickThrough(() => !App.Game.IsInFight && !App.Game.IsChangingState, "the way out of the fight");
        return meter.Cost;
    }
}
