/*
 * Takes a log file and an optional scene prefix from the command line, lets FrameLogSummary do the
 * reading and the sums, and prints the result or the reason why it failed.
 */
using System.CommandLine;
using System.IO;

namespace Vyr.Tools.Benchmarks;

/// <summary>The <c>frames</c> verb.</summary>
internal sealed class FramesCommand : Command
{
    private readonly Argument<string> log = new("log") { Description = "A file that the game wrote with QTX_FRAME_LOG set." };
    private readonly Option<string> scene =
        TextFilter.Option("--scene", "Only the frames of scenes whose name starts so, such as Levels/.");

    public FramesCommand()
        : base("frames", "Sums up a window's frame log: the frame rate at worst, over the slowest 1 % and on average.")
    {
        Add(log);
        Add(scene);
        SetAction(Run);
    }

    private int Run(ParseResult arguments)
    {
        // A missing, locked or unsuitable log gives a one-line message and exit code 1; other
        // exceptions pass through. InvalidDataException is no IOException, so it is named by
        // itself.
        try
        {
            Console.WriteLine(FrameLogSummary.Read(arguments.GetRequiredValue(log), arguments.GetValue(scene) ?? ""));
            return 0;
        }
        catch (Exception problem) when (problem is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(problem.Message);
            return 1;
        }
    }
}
