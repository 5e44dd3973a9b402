using System.CommandLine;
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
return tools.Parse(args).Invoke();
