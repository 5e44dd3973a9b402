/*
 * Checks the figures that FrameLogSummary draws from a CSV log of frames. Each test writes its log
 * to one temporary file, which Dispose deletes, and reads it back, mostly limited to scenes whose
 * names begin with Levels/.
 */
using System.IO;
using Vyr.Tools.Benchmarks;

namespace Vyr.Tools.Tests.Benchmarks;

public sealed class FrameLogSummaryTests : IDisposable
{
    private const string Header = "frame,seconds,interval_ms,step_ms,thread_ms,process_ms,world_path,scene";

    private readonly string file = Path.GetTempFileName();

    public void Dispose() => File.Delete(file);

    [Fact]
    public void TheSlowestFramesSetTheWorstAndTheOnePercentLow()
    {
        // 198 frames of 10 ms in the fight, two of 50 and 100 ms, and a menu frame of a second that the scene leaves out.
        Write([.. Enumerable.Repeat(Frame(10, 2, 20), 198), Frame(50, 3, 60), Frame(100, 30, 90), Frame(1000, 1, 1, "Menus/Hub")]);

        var summary = FrameLogSummary.Read(file, "Levels/");

        Assert.Equal(200, summary.Frames);
        Assert.Equal(2.13, summary.Seconds, 3);
        Assert.Equal(10, summary.MinFps, 3);
        // One percent of 200 frames is two: 50 and 100 ms, 75 on average, or about 13.3 frames a
        // second.
        Assert.Equal(1000.0 * 2 / 150, summary.OnePercentLowFps, 3);
        Assert.Equal(200 / 2.13, summary.MeanFps, 3);
        Assert.Equal(0.01, summary.SlowShare, 3);
        Assert.Equal((198 * 2 + 3 + 30) / 200.0, summary.ThreadMs, 3);
        // Sorted, the thread times are 198 twos, then 3 and 30. The 99th percentile falls on the
        // 3, so the single worst frame does not set it.
        Assert.Equal(3, summary.ThreadP99Ms, 3);
    }

    [Fact]
    public void ALastLineCutShortByAKilledGameIsLeftOut()
    {
        // The last row has three of the header's eight columns.
        Write([Frame(20, 1, 2), Frame(20, 1, 2), "3,0.06,5"]);

        Assert.Equal(2, FrameLogSummary.Read(file).Frames);
    }

    [Fact]
    public void TheMostMemoryOfTheScenesFramesIsTold()
    {
        File.WriteAllLines(file, [
            "frame,seconds,interval_ms,thread_ms,process_ms,resident_mb,texture_mb,world_path,scene",
            "1,0,10,1,1,900,300,whole,Menus/Hub",
            "2,0,10,1,1,700,150,whole,Levels/GreenFarms",
            "3,0,10,1,1,650,180,whole,Levels/GreenFarms",
        ]);

        var summary = FrameLogSummary.Read(file, "Levels/");

        // The two peaks come from different frames, and the menu's 900 and 300 do not count.
        Assert.Equal((700, 180), (summary.MostResidentMb, summary.MostTextureMb));
        Assert.EndsWith("It held at most 700 MB, 180 MB of it textures.", summary.ToString());
        // WithoutMemory overwrites the log, so this must follow the checks above. Missing columns
        // give NaN, not zero.
        Assert.True(double.IsNaN(FrameLogSummary.Read(WithoutMemory(), "Levels/").MostResidentMb));
    }

    /// <summary>
    /// The first text lacks the expected columns; the second is sound but holds only a menu frame.
    /// </summary>
    [Theory]
    [InlineData("not,a,frame,log\n1,2,3,4\n")]
    [InlineData(Header + "\n1,0.1,10,1,1,1,whole,Menus/Hub\n")]
    public void AFileWithoutFramesOfTheSceneSaysSo(string text)
    {
        File.WriteAllText(file, text);

        Assert.Throws<InvalidDataException>(() => FrameLogSummary.Read(file, "Levels/"));
    }

    /// <summary>
    /// The seconds column stays 0, so the expected length of 2.13 s can only come from the
    /// intervals.
    /// </summary>
    private static string Frame(double intervalMs, double threadMs, double processMs, string scene = "Levels/GreenFarms") =>
        $"1,0,{intervalMs},0.5,{threadMs},{processMs},whole,{scene}";

    private void Write(string[] frames) => File.WriteAllLines(file, [Header, .. frames]);

    private string WithoutMemory()
    {
        Write([Frame(10, 1, 1)]);
        return file;
    }
}
