using System.CommandLine;
using Vyr.Tools.Baking;
using Vyr.Tools.Benchmarks;

var tools = new RootCommand("Tools for working on Qtx.")
{
    new BakeCommand(),
    new BenchCommand(),
};
return tools.Parse(args).Invoke();
