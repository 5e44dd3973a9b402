using System.Text;

namespace Vyr.Engine;

/// <summary>A value of a content file that knows where it was written.</summary>
[Shared]
public abstract class ContentNode(string file, int line)
{
    public string File => file;

    public int Line => line;

    /// <summary>The text of a scalar; an error for anything else.</summary>
    public virtual string Text => throw Error("Expected a single value here.");

    /// <summary>The items of a sequence. Any other value counts as a sequence of itself.</summary>
    public virtual IReadOnlyList<ContentNode> Items => [this];

    public virtual bool IsNull => false;

    public ContentException Error(string problem) => new(file, line, problem);

    public MappingNode AsMapping() =>
        this as MappingNode ?? (IsNull ? new MappingNode(file, line) : throw Error("Expected a mapping here."));

    /// <summary>The value on one line, the same for the same data however it was laid out.</summary>
    public sealed override string ToString() => Write(new StringBuilder()).ToString();

    internal abstract StringBuilder Write(StringBuilder text);
}

public sealed class ScalarNode(string file, int line, string value, bool isQuoted = false) : ContentNode(file, line)
{
    public override string Text => value;

    public bool IsQuoted => isQuoted;

    public override bool IsNull => !isQuoted && (value is "" or "~" or "null");

    public override IReadOnlyList<ContentNode> Items => IsNull ? [] : [this];

    /// <summary>Another text in this one's place.</summary>
    public ScalarNode With(string text) => new(File, Line, text, isQuoted);

    internal override StringBuilder Write(StringBuilder text) => text.Append(value);
}

public sealed class SequenceNode(string file, int line, IReadOnlyList<ContentNode> items) : ContentNode(file, line)
{
    public override IReadOnlyList<ContentNode> Items => items;

    internal override StringBuilder Write(StringBuilder text)
    {
        text.Append('[');
        foreach (var item in items)
            item.Write(text).Append(", ");
        return text.Append(']');
    }
}

public sealed class MappingNode(string file, int line) : ContentNode(file, line)
{
    public OrderedDictionary<string, ContentNode> Entries { get; } = [];

    public ContentNode? this[string key] => Entries.GetValueOrDefault(key);

    /// <summary>A shallow copy that lacks some keys.</summary>
    public MappingNode Without(params ReadOnlySpan<string> keys)
    {
        var copy = new MappingNode(File, Line);
        foreach (var (key, value) in Entries)
        {
            if (!keys.Contains(key))
                copy.Entries.Add(key, value);
        }

        return copy;
    }

    internal override StringBuilder Write(StringBuilder text)
    {
        text.Append('{');
        foreach (var (key, value) in Entries)
            value.Write(text.Append(key).Append(": ")).Append(", ");
        return text.Append('}');
    }
}
