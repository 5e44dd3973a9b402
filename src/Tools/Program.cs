using System.CommandLine;

var tools = new RootCommand("Tools for working on Qtx.");
return tools.Parse(args).Invoke();
