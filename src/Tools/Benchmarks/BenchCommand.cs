using System.CommandLine;

namespace Vyr.Tools.Benchmarks;

/// <summary>The <c>bench</c> verb.</summary>
internal sealed class BenchCommand : Command
{
    public BenchCommand()
        : base("bench", "Measures the game's speed and memory, and prints one 'name: value' line for each figure.") =>
        SetAction(_ => Run());

    private static int Run()
    {
        var sensors = SensorSwarm.Measure();
        Print("sensors_ms", sensors.MeanMs);
        Print("sensors_p99_ms", sensors.P99Ms);
        Print("sensors_bytes_per_frame", sensors.BytesPerFrame);
        return 0;
    }

    private static void Print(string name, double value) => Console.WriteLine($"{name}: {value:0.##}");
}
