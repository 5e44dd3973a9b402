using System.CommandLine;
using Vyr.Tools.Baking;

var tools = new RootCommand("Tools for working on Qtx.")
{
    new BakeCommand(),
};
return tools.Parse(args).Invoke();
