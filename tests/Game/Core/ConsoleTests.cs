/*
 * Runs console commands from code and through the in-game drawer, and checks the text they leave
 * in the console and its dump. The first tests talk to Console.instance without booting the game.
 * The drawer tests boot it through the driver, open the drawer by key or by touch, and step time
 * before they read its state. The nested Commands class supplies marked methods for FindCommands
 * to register.
 */
using System.IO;
using Vyr.Quillo;
using Console = Vyr.Quillo.Console;

namespace Vyr.Tests;

public sealed class ConsoleTests : GameTest
{
    /// <summary>
    /// The row with two spaces shows that the gap counts as an empty argument: help then looks up a
    /// command with no name, and nothing follows the colon in its answer.
    /// </summary>
    [Theory]
    [InlineData("help", "Available commands:\n\n  help   View available commands as well as their documentation.")]
    [InlineData("help help", "\nView available commands as well as their documentation.")]
    [InlineData("help  help", "<color=#dc322f>Command not found: </color>\n")]
    [InlineData("stats", "<color=#dc322f>Unknown console command: stats</color>\n")]
    public void ACommandIsAnswered(string line, string answer)
    {
        Console.instance.RunCommand(line);
        Assert.EndsWith(answer, Console.instance.Content);
    }

    [Fact]
    public void MarkedMethodsBecomeCommandsAndTheDumpHasNoTags()
    {
        // Misshapen returns int, so registering it logs one error. The test has to take that
        // error, or GameTest.Dispose would fail on it.
        Console.instance.FindCommands([typeof(Commands)]);
        Assert.Contains("Misshapen is the wrong type", Assert.Single(TakeErrors()));
        Assert.Equal("a+b", Console.instance.SilentlyRunCommand("join a b"));
        Assert.Equal(("hi", ""), (Console.instance.SilentlyRunCommand("hello there"), Console.instance.SilentlyRunCommand("note c d")));
        Assert.Equal(["c", "d"], Commands.Noted);

        // Fail has no name in its attribute and so answers to its method name. Its exception ends
        // up as text in the console instead of reaching the test.
        Console.instance.RunCommand("Fail");
        var dump = DataFolder.PathOf("dump.txt");
        Console.instance.SaveToFile(dump);

        Assert.Equal(["> Fail", "it broke", ""], File.ReadAllLines(dump)[^3..]);
    }

    [Fact]
    public void TheDrawerTakesCommandsAndHoldsGameInputBack()
    {
        Driver.Boot();
        var delivered = 0;
        App.Input.NotifyInput += _ => delivered++;
        PressBackquote();
        App.Input.CastSkill();
        StepSeconds(1);
        var line = UiFocus.Current!.Require<TextField>();

        Host.Type("he");
        // Tab completes "he" to "help", which the echoed "> help" proves once Enter has run the
        // line.
        Host.Press(Key.Tab);
        Host.Press(Key.Enter);
        Assert.Contains("> help\nAvailable commands", Console.instance.Content);
        Host.Press(Key.Up);
        Assert.Equal("help", line.Text);
        Host.Press(Key.Down);
        Assert.Equal(("", 0), (line.Text, delivered));

        // The dump goes with the log into the data folder, wherever the game was started from.
        Input.Set(Key.LeftControl, true);
        Host.Press(Key.S);
        Input.Set(Key.LeftControl, false);
        Assert.Contains("> help", File.ReadAllText(DataFolder.PathOf("quillo_console_dump.txt")));

        PressBackquote();
        StepSeconds(1);
        Assert.Equal(("", 1, false), (line.Text, delivered, Scenes.Find<DrawerConsole>()!.Visible));
        Assert.Same(Game.mainMenuState, Game.CurrentState);
    }

    /// <summary>
    /// The limit lies between 2.9 and 3.1 seconds and needs a fourth finger: three fingers held for
    /// 4 seconds open nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 4, false)]
    [InlineData(4, 2.9f, false)]
    [InlineData(4, 3.1f, true)]
    public void FourFingersHeldOpenTheDrawer(int fingers, float seconds, bool opens)
    {
        Driver.Boot();
        for (var finger = 0; finger < fingers; finger++)
            Input.SetTouch(finger, Vector2.One, down: true);
        StepSeconds(seconds);
        Input.ReleaseAll();
        StepSeconds(1);
        Assert.Equal(opens, Scenes.Find<DrawerConsole>()!.Visible);
    }

    /// <summary>
    /// Sends the typed character as well as the key, as a keyboard would. The text field must
    /// therefore still be empty after the press that closes the drawer.
    /// </summary>
    private void PressBackquote()
    {
        Input.Type("`");
        Host.Press(Key.Backquote);
    }

    private static class Commands
    {
        [ConsoleCommand("join")]
        public static string Join(string[] words) => string.Join('+', words);

        [ConsoleCommand]
        public static void Fail() => throw new InvalidOperationException("it broke");

        [ConsoleCommand]
        public static int Misshapen() => 0;

        [ConsoleCommand("hello")]
        public static string Hello() => "hi";

        [ConsoleCommand("note")]
        public static void Note(string[] words) => Noted = words;

        public static string[] Noted { get; private set; } = [];
    }
}
