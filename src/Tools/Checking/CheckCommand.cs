/*
 * Runs the content check from the command line: Run gathers facts from the compiled assemblies,
 * loads the content through ContentCheck, prints each problem with a total, and turns the count
 * into the exit code.
 */
using System.CommandLine;
using Vyr.Desktop;
using Vyr.Tools.Baking;

namespace Vyr.Tools.Checking;

/// <summary>The <c>check</c> verb.</summary>
internal sealed class CheckCommand : Command
{
    private readonly Option<bool> faultsOnly = new("--faults") { Description = "Leave out what is merely unused, for work in progress." };

    public CheckCommand()
        : base("check", "Loads all content and reports what is wrong with it or unused.")
    {
        Add(faultsOnly);
        SetAction(Run);
    }

    private int Run(ParseResult arguments)
    {
        // The palette's path is added by hand so that Usage counts it as mentioned by code.
        var code = new CodeFacts(typeof(Launcher).Assembly, typeof(DesktopHost).Assembly) { Texts = { Palette.Path } };
        var check = new ContentCheck(Launcher.FindContent(), code);
        var problems = arguments.GetValue(faultsOnly) ? check.Faults : [.. check.Faults, .. check.FindUnused()];
        foreach (var problem in problems)
            Console.WriteLine(problem);
        Console.WriteLine($"Checked {check.ResourceCount} resources: {problems.Count} problems.");
        return problems.Count == 0 ? 0 : 1;
    }
}
