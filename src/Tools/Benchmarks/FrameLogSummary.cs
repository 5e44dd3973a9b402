/*
 * Reads a comma-separated frame log and reduces it to a single record of rates, times and peak
 * memory. Read finds the columns by their names in the header, gathers the matching frames and
 * passes them to Of, which does the statistics; the memory peaks are tracked on the way and added
 * to the result afterwards. NaN stands for a memory figure that was not measured, and the printed
 * text leaves the memory sentence out in that case.
 */
using System.Globalization;
using System.IO;

namespace Vyr.Tools.Benchmarks;

/// <summary>
/// The figures of a window's frame log: how steady its frame rate was, and how much of each frame was the game's own work.
/// </summary>
internal sealed record FrameLogSummary(
    int Frames,
    double Seconds,
    double MinFps,
    double OnePercentLowFps,
    double MeanFps,
    double SlowShare,
    double ThreadMs,
    double ThreadP99Ms,
    double ProcessMs,
    double MostResidentMb = double.NaN,
    double MostTextureMb = double.NaN)
{
    /// <summary>
    /// About 16.67 ms. Only a frame that takes longer than this counts as slow.
    /// </summary>
    private const double DisplayFrameMs = 1000.0 / 60;

    /// <summary>The frames of the log whose scene starts with the given text.</summary>
    /// <exception cref="InvalidDataException">The file is no frame log, or holds no such frame.</exception>
    public static FrameLogSummary Read(string file, string scene = "")
    {
        // The header and the frames come from the same enumerator, so the loop below starts at the
        // second line. Lines are read as they are needed, not all at once.
        using var lines = File.ReadLines(file).GetEnumerator();
        var columns = lines.MoveNext() ? lines.Current.Split(',') : [];
        var (interval, thread) = (Array.IndexOf(columns, "interval_ms"), Array.IndexOf(columns, "thread_ms"));
        var (process, name) = (Array.IndexOf(columns, "process_ms"), Array.IndexOf(columns, "scene"));
        // IndexOf gives -1 for a missing name, so the smallest index tells whether any is absent.
        // An empty file has no columns and ends here too.
        if (Math.Min(Math.Min(interval, thread), Math.Min(process, name)) < 0)
            throw new InvalidDataException($"{file} is not a frame log: its first line names no frame times.");

        // Logs written before the game measured its memory have no such columns.
        var (resident, textures) = (Array.IndexOf(columns, "resident_mb"), Array.IndexOf(columns, "texture_mb"));
        List<(double Interval, double Thread, double Process)> frames = [];
        var (mostResident, mostTextures) = (double.NaN, double.NaN);
        while (lines.MoveNext())
        {
            // The last line of a log whose game was killed may be cut short.
            var fields = lines.Current.Split(',');
            // An empty scene text matches every name, so the default keeps all the complete lines.
            if (fields.Length != columns.Length || !fields[name].StartsWith(scene, StringComparison.Ordinal))
                continue;
            frames.Add((Number(fields[interval]), Number(fields[thread]), Number(fields[process])));
            mostResident = resident < 0 ? mostResident : Most(mostResident, Number(fields[resident]));
            mostTextures = textures < 0 ? mostTextures : Most(mostTextures, Number(fields[textures]));
        }

        return frames.Count > 0
            ? Of(frames) with { MostResidentMb = mostResident, MostTextureMb = mostTextures }
            : throw new InvalidDataException($"{file} holds no frame of a scene '{scene}...'.");
    }

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Frames} frames in {Seconds:0.0} s: {MinFps:0.0} fps at worst, {OnePercentLowFps:0.0} over the slowest 1 %, "
        + $"{MeanFps:0.0} on average; {SlowShare:0.0%} slower than 60 fps. The window's thread worked {ThreadMs:0.00} ms a frame "
        + $"({ThreadP99Ms:0.00} ms at the 99th percentile), the whole process {ProcessMs:0.00} ms.{Memory}");

    /// <summary>
    /// Without a resident figure the whole sentence goes.
    /// </summary>
    private string Memory => double.IsNaN(MostResidentMb)
        ? ""
        : string.Create(CultureInfo.InvariantCulture, $" It held at most {MostResidentMb:0} MB, {MostTextureMb:0} MB of it textures.");

    private static FrameLogSummary Of(List<(double Interval, double Thread, double Process)> frames)
    {
        // Sorted upwards, so the last interval is the worst frame and the tail holds the slowest
        // ones.
        var intervals = frames.Select(frame => frame.Interval).Order().ToList();
        // Sorted for the percentile, which is picked by index: of 200 frames it is index 198, the
        // second largest.
        var threads = frames.Select(frame => frame.Thread).Order().ToList();
        // Whole hundredths, but at least one frame: 250 frames give 2, and 50 give 1.
        var slowest = intervals.TakeLast(Math.Max(1, frames.Count / 100)).ToList();
        var milliseconds = intervals.Sum();
        // Rates are frames divided by their total time, not averages of single rates: frames of 10
        // and 30 ms give 2000 / 40 = 50 fps, where averaging 100 and 33.3 would give 66.7.
        return new FrameLogSummary(
            frames.Count,
            milliseconds / 1000,
            1000 / intervals[^1],
            1000 * slowest.Count / slowest.Sum(),
            1000 * frames.Count / milliseconds,
            (double)intervals.Count(ms => ms > DisplayFrameMs) / frames.Count,
            threads.Average(),
            threads[Math.Min(threads.Count - 1, threads.Count * 99 / 100)],
            frames.Average(frame => frame.Process));
    }

    /// <summary>
    /// Math.Max returns NaN if either side is NaN, so the first reading has to replace the starting
    /// NaN.
    /// </summary>
    private static double Most(double so, double far) => double.IsNaN(so) ? far : Math.Max(so, far);

    /// <summary>
    /// The invariant culture reads a decimal point whatever the machine's settings; text that is no
    /// number becomes NaN.
    /// </summary>
    private static double Number(string field) =>
        double.TryParse(field, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : double.NaN;
}
