/*
 * Turns a template's description into a tree of objects with their components. The constructor
 * builds the whole tree and queues each component with its unread fields; ReadComponents then
 * fills them in. Between the two calls Resources lists Root under its path, so that a field can
 * refer to the template being built, even through another resource that refers back to it.
 */
using System.Runtime.CompilerServices;

namespace Vyr.Engine;

/// <summary>
/// Builds a template in two passes, first its objects and components and then their fields, so that references may point forwards.
/// </summary>
internal sealed class TemplateBuilder
{
    /// <summary>
    /// The table holds its keys weakly, so a label lasts as long as its component and does not keep
    /// it alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Component, string> Labels = [];

    /// <summary>
    /// Filled while the tree is built, in the order that components are met, and read in that
    /// order.
    /// </summary>
    private readonly List<(Component Component, MappingNode Fields)> components = [];

    public TemplateBuilder(string path, MappingNode description)
    {
        // The path must be one that a file answers, which Resources has established by finding its
        // description.
        var file = Resources.FileOf(path)!;
        // The root is named after the last part of the file and whatever the path adds to it: file
        // "foes/Bat" and path "foes/Bat:Red/Big" give "Bat:Red_Big". A "name" entry replaces this.
        Root = Build(file[(file.LastIndexOf('/') + 1)..] + path[file.Length..].Replace('/', '_'), description);
        Root.ResourcePath = path;
    }

    public SceneObject Root { get; }

    public static string LabelOf(Component component) => Labels.TryGetValue(component, out var label) ? label : "";

    public void ReadComponents()
    {
        foreach (var (component, fields) in components)
        {
            // The component's own object is the owner, so relative references start from there.
            var reader = new ContentReader(component.SceneObject);
            if (fields["enabled"] is { } enabled)
                component.IsSwitchedOn = reader.Read<bool>(enabled);
            // The switch belongs to every component and is set above, so it is kept from the
            // reading of the type's own fields.
            reader.ReadFields(fields.Without("enabled"), component);
        }
    }

    private static void SetProperty(SceneObject target, string key, ContentNode value)
    {
        var reader = new ContentReader();
        switch (key)
        {
            case "name": target.Name = value.Text; break;
            case "tag": target.Tag = ReadTag(value); break;
            case "layer": target.Layer = ValueReaders.ReadLayer(value); break;
            case "active": target.ActiveSelf = reader.Read<bool>(value); break;
            case "position": target.Transform.LocalPosition = reader.Read<Vector2>(value); break;
            case "angle": target.Transform.LocalAngle = reader.Read<float>(value); break;
            case "scale": target.Transform.LocalScale = reader.Read<Vector2>(value); break;
            case "z": target.Transform.Z = reader.Read<float>(value); break;
            default: throw value.Error($"An object has no '{key}'. Components begin with a capital, and an asset needs 'is:'.");
        }
    }

    /// <summary>
    /// No tag is written as null and becomes the empty string. Interning makes equal tags share one
    /// string.
    /// </summary>
    private static string ReadTag(ContentNode tag) =>
        tag.IsNull ? "" : Layers.IsTag(tag.Text) ? string.Intern(tag.Text) : throw tag.Error($"Unknown tag '{tag.Text}'.");

    private SceneObject Build(string name, MappingNode description)
    {
        var target = new SceneObject(name, isTemplate: true);
        foreach (var (key, value) in description.Entries)
        {
            // The key alone decides: "children" nests objects, an ASCII capital starts a
            // component, and anything else must be a property that SetProperty knows.
            if (key == "children")
                BuildChildren(target, value.AsMapping());
            else if (key is [>= 'A' and <= 'Z', ..])
                AddComponent(target, key, value.AsMapping());
            else
                SetProperty(target, key, value);
        }

        return target;
    }

    private void BuildChildren(SceneObject parent, MappingNode children)
    {
        // A child's "variants" would otherwise reach SetProperty and be refused as an unknown
        // property. The label is dropped from the name, so the keys "Gun#1" and "Gun#2" both make
        // a "Gun".
        foreach (var (key, child) in children.Entries)
            Build(ContentTypes.SplitLabel(key).Name, child.AsMapping().Without("variants")).Transform.LinkTo(parent.Transform);
    }

    private void AddComponent(SceneObject target, string key, MappingNode fields)
    {
        var (name, label) = ContentTypes.SplitLabel(key);
        var type = ContentTypes.FindComponent(name) ?? throw fields.Error($"Unknown component type '{name}'.");
        var component = (Component)ContentReader.Instantiate(type, fields);
        // Only labelled components are entered; LabelOf answers the others with an empty string.
        if (label.Length > 0)
            Labels.Add(component, label);
        target.Attach(component);
        // The fields wait here because they may name objects that are not built yet.
        components.Add((component, fields));
    }
}
