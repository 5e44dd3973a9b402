using System.CommandLine;
using Vyr;
using Vyr.Tools.Baking;
using Vyr.Tools.Benchmarks;
using Vyr.Tools.Checking;
using Vyr.Tools.Pictures;
using Vyr.Tools.Playing;
using Vyr.Tools.Trials;

var tools = new RootCommand("Tools for working on Qtx.")
{
    new CheckCommand(),
    new BakeCommand(),
    new BenchCommand(),
    new FramesCommand(),
    new PlayCommand(),
    new GalleryCommand(),
    new ShowCommand(),
    new SaveKillCommand(),
};

// Each verb keeps its own note of what it compiles, beside the program; an unknown one keeps none.
if (args is [var verb, ..] && tools.Subcommands.Any(command => command.Name == verb))
    Launcher.CompileAhead(AppContext.BaseDirectory, verb);
return tools.Parse(args).Invoke();
