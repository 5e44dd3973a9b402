/*
 * Turns the words of the command line into one playthrough and an exit code. Run builds a driver,
 * an autopilot on top of it and a playthrough that uses both, then has Attempt.Run carry out Play,
 * which picks the playthrough's method from the target. The options go in by two routes: hero,
 * tries, shots and trace are set on the objects beforehand, while tier, boss and set are read in
 * Play and only by the targets that use them.
 */
using System.CommandLine;
using System.Diagnostics;
using Vyr.Tools.Pictures;

namespace Vyr.Tools.Playing;

/// <summary>The <c>play</c> verb.</summary>
internal sealed class PlayCommand : Command
{
    private readonly Argument<string> target = new("target")
    {
        Description = "A quest id, a scene such as Levels/GreenRescue, campaign, challenge, hell, survival or arcade.",
    };

    private readonly Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1 };
    private readonly Option<HeroId?> hero = new("--hero");
    private readonly Option<string?> shots = new("--shots") { Description = "A folder for a frame every ten seconds." };
    private readonly Option<int?> tier = new("--tier") { Description = "The region, 1 to 6, to be equipped for." };
    private readonly Option<string?> boss = new("--boss") { Description = "Such as Bosses/Pyramid, to be met in the scene." };
    private readonly Option<int> set = new("--set") { Description = "Of hell or arcade.", DefaultValueFactory = _ => 1 };
    /// <summary>
    /// Counts losses, not retries: with 5, the fifth loss of the same level or run throws a
    /// StallException. Zero acts like 1, as the count is checked only after a loss.
    /// </summary>
    private readonly Option<int> tries = new("--tries") { Description = "For each level or run.", DefaultValueFactory = _ => 5 };
    private readonly Option<bool> trace = new("--trace") { Description = "Say every ten seconds what the autopilot is doing." };

    public PlayCommand()
        : base("play", "Lets the autopilot play without a window, as fast as it can.")
    {
        Add(target);
        foreach (var option in new Option[] { seed, hero, shots, tier, boss, set, tries, trace })
            Add(option);
        SetAction(Run);
    }

    private int Run(ParseResult arguments)
    {
        var clock = Stopwatch.StartNew();
        // The same seed goes to the driver and the autopilot. The driver stays open until Run
        // returns, so the game clock is read below before it is disposed.
        using var driver = new GameDriver(arguments.GetValue(seed));
        var pilot = new Autopilot(driver, arguments.GetValue(seed))
        {
            ShotFolder = arguments.GetValue(shots),
            Trace = arguments.GetValue(trace) ? Console.WriteLine : null,
        };
        var playthrough = new Playthrough(driver, pilot, Console.WriteLine)
        {
            Hero = arguments.GetValue(hero),
            Tries = arguments.GetValue(tries),
        };

        var problems = Attempt.Run(driver, () => Play(playthrough, arguments));
        problems.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"Played {Time.UnscaledNow / 60:0.0} minutes in {clock.Elapsed.TotalSeconds:0.0} s.");
        // One problem is enough for exit code 1, even if the fights were won.
        return problems.Count == 0 ? 0 : 1;
    }

    private void Play(Playthrough playthrough, ParseResult arguments)
    {
        // The fixed words come before the scene lookup, so a scene or quest of the same name could
        // not be reached.
        switch (arguments.GetRequiredValue(target))
        {
            case "campaign":
                playthrough.Campaign();
                break;
            case "challenge":
                // Without a tier, the challenge is equipped for region 6, but a single scene for
                // region 1.
                playthrough.Challenge(arguments.GetValue(tier) ?? 6);
                break;
            case "hell":
                playthrough.Hell(arguments.GetValue(set));
                break;
            case "survival":
                playthrough.Survival();
                break;
            case "arcade":
                playthrough.Arcade(arguments.GetValue(set));
                break;
            case var scene when Scenes.Exists(scene):
                playthrough.Level(scene, arguments.GetValue(tier) ?? 1, arguments.GetValue(boss));
                break;
            // Whatever matched nothing above lands here, a misspelt word too; Quest throws a
            // StallException when it finds no such quest.
            case var questId:
                playthrough.Quest(questId);
                break;
        }
    }
}
