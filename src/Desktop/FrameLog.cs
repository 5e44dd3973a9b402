using System.Diagnostics;
using System.IO;

namespace Vyr.Desktop;

/// <summary>
/// Writes a line for every frame that the window shows: where its time went, how much of it the window's thread and the whole
/// process had the processor, how much the frame drew, and the memory that the game holds. The file is named by
/// <c>QTX_FRAME_LOG</c>; without it nothing is measured.
/// </summary>
internal sealed class FrameLog : IDisposable
{
    public const string Variable = "QTX_FRAME_LOG";

    private const string Header = "frame,seconds,interval_ms,step_ms,fill_ms,render_ms,present_ms,thread_ms,process_ms,"
        + "world_quads,ui_quads,draw_calls,resident_mb,managed_mb,collections,texture_mb,upload_mb,world_path,scene";

    /// <summary>The resident size is read from the system only so often, as reading it takes a while.</summary>
    private const int FramesPerResidentReading = 30;
    private const double Megabyte = 1 << 20;

    private readonly StreamWriter writer;
    private readonly char[] line = new char[256];
    private readonly long started = Stopwatch.GetTimestamp();
    private long frame;
    private double residentMb;
    private long lastEnd;
    private long mark;
    private double threadAtEnd;
    private double processAtEnd;
    private Phases phases;

    private FrameLog(StreamWriter writer)
    {
        this.writer = writer;
        writer.WriteLine(Header);
        (lastEnd, threadAtEnd, processAtEnd) = (started, ProcessorClock.ThreadMs(), ProcessorClock.ProcessMs());
    }

    /// <summary>A log when the variable names a file that can be written, else none.</summary>
    public static FrameLog? Open()
    {
        if (Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 } path)
            return null;

        try
        {
            return new FrameLog(new StreamWriter(path, append: false) { AutoFlush = false });
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"The frame log '{path}' cannot be written: {problem.Message}");
            return null;
        }
    }

    /// <summary>Starts timing a phase of the frame; the matching <c>End</c> call adds its time.</summary>
    public void Begin() => mark = Stopwatch.GetTimestamp();

    public void EndStep() => phases.Step += Take();

    public void EndFill() => phases.Fill += Take();

    public void EndRender() => phases.Render += Take();

    public void EndPresent() => phases.Present += Take();

    /// <summary>Ends the frame that was just shown.</summary>
    /// <param name="textures">What the textures take on the graphics card, and what the frame uploaded of them.</param>
    public void EndFrame(int worldQuads, int uiQuads, long drawCalls, (long Held, long Uploaded) textures, string worldPath)
    {
        if (frame % FramesPerResidentReading == 0)
            residentMb = Environment.WorkingSet / Megabyte;
        var end = Stopwatch.GetTimestamp();
        var (thread, process) = (ProcessorClock.ThreadMs(), ProcessorClock.ProcessMs());
        var length = 0;
        Append(ref length, ++frame);
        Append(ref length, Stopwatch.GetElapsedTime(started, end).TotalSeconds);
        Append(ref length, Stopwatch.GetElapsedTime(lastEnd, end).TotalMilliseconds);
        foreach (var phase in (ReadOnlySpan<double>)[phases.Step, phases.Fill, phases.Render, phases.Present])
            Append(ref length, phase);
        Append(ref length, thread - threadAtEnd);
        Append(ref length, process - processAtEnd);
        Append(ref length, worldQuads);
        Append(ref length, uiQuads);
        Append(ref length, drawCalls);
        Append(ref length, residentMb);
        Append(ref length, GC.GetTotalMemory(forceFullCollection: false) / Megabyte);
        Append(ref length, GC.CollectionCount(0));
        Append(ref length, textures.Held / Megabyte);
        Append(ref length, textures.Uploaded / Megabyte);
        writer.Write(line, 0, length);
        writer.Write(worldPath);
        writer.Write(',');
        writer.WriteLine(Scenes.Current);
        (lastEnd, threadAtEnd, processAtEnd, phases) = (end, thread, process, default);
    }

    public void Dispose() => writer.Dispose();

    private double Take()
    {
        var now = Stopwatch.GetTimestamp();
        var taken = Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds;
        mark = now;
        return taken;
    }

    private void Append<T>(ref int length, T value)
        where T : ISpanFormattable
    {
        var format = value is double ? "0.###" : "";
        value.TryFormat(line.AsSpan(length), out var written, format, System.Globalization.CultureInfo.InvariantCulture);
        length += written;
        line[length++] = ',';
    }

    /// <summary>Milliseconds of the frame in each of its parts.</summary>
    private struct Phases
    {
        public double Step;
        public double Fill;
        public double Render;
        public double Present;
    }
}
