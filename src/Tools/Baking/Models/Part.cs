namespace Vyr.Tools.Baking;

/// <summary>Solids that move as one about a joint, the nodes on them, and the parts that hang from them.</summary>
internal sealed class Part
{
    public Part(string name, List<Line> lines, int seed)
    {
        Name = name;
        foreach (var (index, words) in Line.Statements(lines).Index())
        {
            Read(words, seed * 1009 + name.Sum(letter => letter) + index * 7);
            words.Finish();
        }
    }

    public string Name { get; }
    public string? ParentName { get; private set; }
    public Line? Joint { get; private set; }
    public Vector3 Pivot { get; private set; }

    /// <summary>Whether the part and all that hangs from it has a mirrored twin on the left.</summary>
    public bool HasTwin { get; private set; }

    /// <summary>Whether the part shows only where a pose asks for it.</summary>
    public bool IsHidden { get; private set; }

    public List<Solid> Solids { get; private set; } = [];
    public List<Node> Nodes { get; } = [];
    public List<Part> Children { get; } = [];

    private void Read(Words words, int seed)
    {
        var verb = words.Next("a shape");
        if (verb == "joint")
            ReadJoint(words);
        else if (verb == "node")
            ReadNode(words);
        else if (verb is "cut" or "decal")
            MarkSolids(new SolidReader(words, seed).Read(words.Next("a shape"), Pivot), verb == "cut");
        else
            Solids.AddRange(new SolidReader(words, seed).Read(verb, Pivot));
    }

    private void ReadJoint(Words words)
    {
        Joint = words.Line;
        HasTwin = words.Flag("mirror");
        IsHidden = words.Flag("hidden");
        ParentName = words.NumbersAhead == 0 && !words.IsEmpty ? words.Next("the parent") : null;
        Pivot = words.IsEmpty ? Vector3.Zero : words.NextVector("the pivot");
    }

    private void ReadNode(Words words)
    {
        var numbers = words.NextNumbers("the node's number", 1, 2);
        if (numbers.Min() < 0)
            throw words.Line.Error("Nodes are numbered from 0.");

        var at = words.NextVector("a position");
        var place = Space.Yaw(words.Number("yaw", 0)) * Space.Move(at);
        Nodes.Add(new Node((int)numbers[0], numbers is [_, var twin] ? (int)twin : null, place));
    }

    private void MarkSolids(List<Solid> tools, bool cuts) =>
        Solids = [.. Solids.Select(solid => tools.Aggregate(solid, (marked, tool) => marked.MarkedBy(tool, cuts)))];
}

/// <summary>A numbered point of a model that things attach to. It points along its own y axis.</summary>
internal sealed record Node(int Number, int? TwinNumber, Matrix4x4 Place);
