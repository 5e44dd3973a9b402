/*
 * Runs the chosen groups of measurements and prints their figures on standard output, while
 * complaints go to standard error. The constructor hands the parsed group names to Run, which
 * checks them all before it measures anything. The groups then run in the order of the code,
 * whatever order was typed, because the boot figure depends on a process that has done nothing
 * yet.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Vyr.Tools.Benchmarks;

/// <summary>The <c>bench</c> verb.</summary>
internal sealed class BenchCommand : Command
{
    private static readonly string[] Groups = ["boot", "sensors", "storm", "campaign"];

    private readonly Argument<string[]> only = new("groups")
    {
        Description = $"Measure only these of {string.Join(", ", Groups)}.",
        Arity = ArgumentArity.ZeroOrMore,
    };

    public BenchCommand()
        : base("bench", "Measures the game's speed and memory, and prints one 'name: value' line for each figure.")
    {
        Add(only);
        SetAction(arguments => Run(arguments.GetValue(only) ?? []));
    }

    private static int Run(string[] only)
    {
        // One unknown name stops the whole run with exit code 1, so a typing error does not cost a
        // long measurement.
        if (only.FirstOrDefault(group => !Groups.Contains(group)) is { } unknown)
        {
            Console.Error.WriteLine($"There is no group '{unknown}': choose from {string.Join(", ", Groups)}.");
            return 1;
        }

        // No names at all means every group.
        bool Wanted(string group) => only.Length == 0 || only.Contains(group);
        if (Wanted("boot"))
            Print("boot_ms", MeasureBoot());
        if (Wanted("sensors"))
            PrintSensors();
        if (Wanted("storm"))
            PrintStorm();
        if (Wanted("campaign"))
            PrintCampaign();
        return 0;
    }

    /// <summary>From nothing to the first drawn title screen. It must come first, while no code is compiled and no file read.</summary>
    private static double MeasureBoot()
    {
        // The clock starts before the driver exists, so its construction counts as part of the
        // boot.
        var start = Stopwatch.GetTimestamp();
        using var driver = new GameDriver();
        Scenes.LoadAsync(Launcher.BootScene);
        driver.RunUntil(() => driver.IsBooted && UIManager.TopMenu is UiMainMenu, "the title screen");
        // The title menu being on top does not mean that it was drawn, so one draw is added before
        // the clock is read.
        driver.Host.Draw();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The engine alone, so its bytes are the engine's own garbage.</summary>
    private static void PrintSensors()
    {
        var sensors = SensorSwarm.Measure();
        Print("sensors_ms", sensors.MeanMs);
        Print("sensors_p99_ms", sensors.P99Ms);
        Print("sensors_bytes_per_frame", sensors.BytesPerFrame);
    }

    private static void PrintStorm()
    {
        var storm = Storm.Measure(bullets: 5000);
        Print("storm_ms", storm.MeanMs);
        Print("storm_p99_ms", storm.P99Ms);
        Print("storm_bytes_per_frame", storm.BytesPerFrame);
        // A second, separate storm with a fifth of the bullets, of which only the mean is printed;
        // it shows how the cost grows with their number.
        Print("storm_1000_ms", Storm.Measure(bullets: 1000).MeanMs);
    }

    private static void PrintCampaign()
    {
        // One run through the campaign yields all four figures, so they describe the same fights
        // and loads.
        var campaign = CampaignCosts.Measure();
        Print("fight_ms", campaign.BusiestFight.MeanMs);
        Print("fight_bytes_per_frame", campaign.MostBytesPerFrame);
        Print("level_load_ms", campaign.LoadMs);
        Print("memory_mb", campaign.MemoryMb);
    }

    /// <summary>
    /// At most two decimals, without trailing zeros: 12.50 prints as 12.5 and 3 as 3.
    /// </summary>
    private static void Print(string name, double value) => Console.WriteLine($"{name}: {value:0.##}");
}
