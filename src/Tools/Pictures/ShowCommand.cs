/*
 * Sets up one subject in a new driver, runs the game for a while and then either saves a picture
 * or opens a window. Setup and drawing both run inside Attempt.Run, whose problems go to the error
 * stream and decide the exit code.
 */
using System.CommandLine;
using Vyr.Desktop;

namespace Vyr.Tools.Pictures;

/// <summary>The <c>show</c> verb.</summary>
internal sealed class ShowCommand : Command
{
    private readonly Argument<string> path = new("path") { Description = "Such as Scenes/Levels/GreenRescue or Props/Crate." };
    private readonly Argument<string?> file =
        new("png") { Description = "Without it, a window opens.", Arity = ArgumentArity.ZeroOrOne };
    private readonly Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1 };
    private readonly Option<float> seconds =
        new("--seconds") { Description = "How long the game runs first.", DefaultValueFactory = _ => 0.1f };
    private readonly Option<int> height =
        new("--height") { Description = "Of the 16:9 picture.", DefaultValueFactory = _ => 1080 };
    private readonly Option<bool> bare = new("--bare") { Description = "Load it alone, without starting the game or a fight." };
    /// <summary>
    /// Read only when a file is given; the window ignores it.
    /// </summary>
    private readonly Option<float?> whole = new("--whole") { Description = "Draw the whole level at so many pixels to a unit." };
    private readonly Option<float[]> at =
        new("--at") { Description = "Where a bare camera looks.", Arity = new(2, 2), AllowMultipleArgumentsPerToken = true };

    public ShowCommand()
        : base("show", "Draws a scene or a template to a PNG file, or opens it in a window.")
    {
        Add(path);
        Add(file);
        foreach (var option in new Option[] { seed, seconds, height, bare, whole, at })
            Add(option);
        SetAction(Run);
    }

    private int Run(ParseResult arguments)
    {
        using var driver = new GameDriver(arguments.GetValue(seed));
        // The setup belongs inside the attempt, so that a bad path is reported like a failed
        // drawing.
        var problems = Attempt.Run(driver, () =>
        {
            SetUp(driver, arguments);
            if (arguments.GetValue(file) is { } png)
                (arguments.GetValue(whole) is { } scale ? Subject.DrawWholeLevel(scale) : driver.Host.Capture()).SavePng(png);
            else
                new DesktopHost().Run();
        });
        problems.ForEach(Console.Error.WriteLine);
        // Any problem gives exit code 1, even if a picture was saved.
        return problems.Count == 0 ? 0 : 1;
    }

    private void SetUp(GameDriver driver, ParseResult arguments)
    {
        // Multiplying first keeps the integer division close: 1080 gives 17280 / 9 = 1920. Other
        // heights round down, so 100 gives 177.
        Screen.Resize(arguments.GetValue(height) * 16 / 9, arguments.GetValue(height));
        if (arguments.GetValue(bare))
            Subject.EnterBare(driver, arguments.GetRequiredValue(path));
        else
            Subject.Enter(driver, arguments.GetRequiredValue(path));

        driver.Host.StepSeconds(arguments.GetValue(seconds));
        // Comes after the last frames, so no step moves the camera again before a capture. Without
        // the option the pattern does not match and the camera stays.
        if (arguments.GetValue(at) is [var x, var y])
            Camera.Main?.Transform.Position = new Vector2(x, y);
    }
}
