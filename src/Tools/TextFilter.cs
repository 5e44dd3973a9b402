using System.CommandLine;

namespace Vyr.Tools;

/// <summary>A verb's optional words that narrow what it covers; left out, it covers everything.</summary>
internal static class TextFilter
{
    public static Argument<string> Argument(string name, string description) =>
        new(name) { Description = description, DefaultValueFactory = _ => "" };

    public static Option<string> Option(string name, string description) =>
        new(name) { Description = description, DefaultValueFactory = _ => "" };
}
