namespace Vyr.Tools.Baking;

/// <summary>One line of a recipe's short notation, which remembers where it was written.</summary>
[Shared]
public sealed class Line(string text, ContentNode node) : IReadable<Line>
{
    public string Text => text;

    public static Line Read(ContentNode node, ContentReader reader) => new(node.Text, node);

    /// <summary>The statements of the line, which semicolons divide.</summary>
    public IEnumerable<Words> Statements() =>
        text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(statement => new Words(new Line(statement, node)));

    public static IEnumerable<Words> Statements(IEnumerable<Line> lines) => lines.SelectMany(line => line.Statements());

    public Exception Error(string message) => node.Error($"{message} In '{text}'.");
}
