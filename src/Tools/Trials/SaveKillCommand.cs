/*
 * Serves both sides of the trial with one verb. Started by hand, it runs SaveKillTrial, which
 * starts this program again for each kill with the hidden option; that copy goes to SavingLoop
 * instead.
 */
using System.CommandLine;
using System.IO;

namespace Vyr.Tools.Trials;

/// <summary>The <c>savekill</c> verb.</summary>
internal sealed class SaveKillCommand : Command
{
    private readonly Option<int> kills = new("--kills") { DefaultValueFactory = _ => 200 };
    private readonly Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1 };
    private readonly Option<string?> folder = new("--folder")
    {
        Description = "The data folder; by default a new one in the temp folder.",
    };

    /// <summary>
    /// SaveKillTrial passes this option by its literal name, so the two must change together.
    /// </summary>
    private readonly Option<string?> savingCopy = new("--saving-copy")
    {
        Description = "Be the copy that saves, in this folder.",
        Hidden = true,
    };

    public SaveKillCommand()
        : base("savekill", "Kills a copy of the game again and again while it saves a profile, and checks the profile after each kill.")
    {
        foreach (var option in new Option[] { kills, seed, folder, savingCopy })
            Add(option);
        SetAction(Run);
    }

    private int Run(ParseResult arguments)
    {
        // Must come first, or each copy would begin a trial of its own.
        if (arguments.GetValue(savingCopy) is { } copyFolder)
            return SavingLoop.Run(copyFolder);

        string dataFolder = arguments.GetValue(folder) ?? Directory.CreateTempSubdirectory("qtx-savekill-").FullName;
        var outcome = new SaveKillTrial(dataFolder, arguments.GetValue(seed)).Run(arguments.GetValue(kills));
        Console.WriteLine($"folder: {dataFolder}\n{outcome}");
        // A single profile restored from its backup gives 1, and so does --kills 0, because no
        // kill then lands during a write.
        return outcome.Passed ? 0 : 1;
    }
}
