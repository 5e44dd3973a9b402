using System.CommandLine;
using Vyr.Tools.Baking;
using Vyr.Tools.Checking;
using Vyr.Tools.Benchmarks;

var tools = new RootCommand("Tools for working on Qtx.")
{
    new CheckCommand(),
    new BakeCommand(),
    new BenchCommand(),
};
return tools.Parse(args).Invoke();
