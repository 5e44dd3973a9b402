/*
 * Reads a text's YAML events once, front to back, and builds nodes from them by recursion. Parse
 * makes a reader for each text, so anchors do not carry over between files. ReadNode takes one
 * whole value, handing lists and mappings to ReadSequence and ReadMapping, which call it for their
 * contents and consume their own end event.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Vyr.Engine;

/// <summary>Turns YAML text into content nodes.</summary>
internal sealed class ContentParser
{
    private readonly Dictionary<string, ContentNode> anchors = [];
    private readonly string file;
    private readonly Parser parser;

    private ContentParser(string file, string text)
    {
        this.file = file;
        parser = new Parser(new System.IO.StringReader(text));
    }

    public static ContentNode Parse(string file, string text)
    {
        var reader = new ContentParser(file, text);
        try
        {
            reader.parser.Consume<StreamStart>();
            // An empty text counts as an empty mapping, and only the first document is read.
            return reader.parser.TryConsume<DocumentStart>(out _) ? reader.ReadDocument() : new MappingNode(file, 1);
        }
        catch (YamlException exception)
        {
            throw new ContentException(file, (int)exception.Start.Line, exception.Message);
        }
        catch (InvalidOperationException)
        {
            throw new ContentException(file, (int)(reader.parser.Current?.Start.Line ?? 1), "A bracket or quote is not closed.");
        }
    }

    private ContentNode ReadDocument()
    {
        var root = ReadNode();
        parser.Consume<DocumentEnd>();
        return root;
    }

    private ContentNode ReadNode()
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            // An alias gives the very node that was anchored, so its errors point to the line of
            // the anchor.
            return anchors.GetValueOrDefault(alias.Value.Value)
                ?? throw new ContentException(file, (int)alias.Start.Line, $"Unknown anchor '{alias.Value}'.");
        }

        var start = parser.Consume<NodeEvent>();
        var line = (int)start.Start.Line;
        // Any style but plain counts as quoted, so a quoted null stays a text while a bare one
        // means no value.
        ContentNode node = start switch
        {
            Scalar scalar => new ScalarNode(file, line, scalar.Value, scalar.Style != ScalarStyle.Plain),
            SequenceStart => ReadSequence(line),
            _ => ReadMapping(line),
        };
        // Registered only once the node is complete, so a node cannot contain itself and walks
        // over the tree come to an end.
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor.Value] = node;
        return node;
    }

    private SequenceNode ReadSequence(int line)
    {
        var items = new List<ContentNode>();
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return new SequenceNode(file, line, items);
    }

    private MappingNode ReadMapping(int line)
    {
        var mapping = new MappingNode(file, line);
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode();
            // The key's text is taken before its value is read, so a list or mapping used as a key
            // fails here. Quotes make no difference when keys are compared, but case does.
            if (!mapping.Entries.TryAdd(key.Text, ReadNode()))
                throw key.Error($"'{key.Text}' is written twice.");
        }

        return mapping;
    }
}
