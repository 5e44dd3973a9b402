/*
 * Turns a reference written in content into an object of the type that a field expects. Text that
 * begins with a dot or a caret is searched for in the tree around the owner, and other text is a
 * resource path that Resources loads on demand. Whatever is found is then narrowed to the object
 * itself, its Transform or one of its components, and a failure at any step throws at the node
 * that holds the reference.
 */
namespace Vyr.Engine;

/// <summary>Follows the references of content: paths inside a template, and paths of other resources.</summary>
internal static class References
{
    public static object Resolve(ContentNode reference, Type type, SceneObject? owner)
    {
        var (path, label) = ContentTypes.SplitLabel(reference.Text);
        // The node must be a scalar. The label is cut off first, since it picks a component and is
        // no part of the path.
        var target = FindTarget(((ScalarNode)reference).With(path), type, owner);
        if (target is not SceneObject sceneObject)
        {
            return type.IsInstanceOfType(target)
                ? target
                : throw reference.Error($"'{path}' is a {target.GetType().Name}, not a {type.Name}.");
        }

        // An object or a Transform is unique on its target, so a label plays no part in either
        // case.
        if (type.IsInstanceOfType(sceneObject))
            return sceneObject;
        if (type == typeof(Transform))
            return sceneObject.Transform;
        // Without a label the first component that fits the type wins, in the order that GetAll
        // gives.
        return sceneObject.GetAll<Component>().Find(component => type.IsInstanceOfType(component) && HasLabel(component, label))
            ?? throw reference.Error($"'{reference.Text}' has no {type.Name}.");
    }

    /// <summary>A label names a component by what follows the hash sign of its key, or by its type.</summary>
    private static bool HasLabel(Component component, string label) =>
        label.Length == 0 || TemplateBuilder.LabelOf(component) == label || component.GetType().Name == label;

    private static object FindTarget(ScalarNode path, Type type, SceneObject? owner)
    {
        if (path.Text is not ['.' or '^', ..])
            return Resources.Get(path, type);
        if (owner is null)
            throw path.Error($"'{path.Text}' needs an object to start from, and an asset has none.");

        // A caret is dropped before the search, so "^Body/Gun" looks for "Body/Gun".
        var found = path.Text[0] == '.' ? Walk(owner.Transform, path.Text) : Nearest(owner.Transform, path.Text[1..]);
        return found?.SceneObject ?? throw path.Error($"There is no '{path.Text}' as seen from {owner}.");
    }

    private static Transform? Walk(Transform? from, string path)
    {
        // A step that finds nothing leaves null, which the later steps pass on. Empty steps are
        // dropped, so "/Gun" equals "Gun" and an empty path stays where it is.
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            from = name == "." ? from : name == ".." ? from?.Parent : from?.Find(name);
        return from;
    }

    private static Transform? Nearest(Transform from, string path)
    {
        var name = path.Split('/')[0];
        // Starts with the object itself and climbs one parent at a time, searching the whole tree
        // below each, so a match under a near ancestor beats one further up.
        for (Transform? top = from; top is not null; top = top.Parent)
        {
            // The queue visits a level completely before the next, so the shallowest match wins.
            var queue = new Queue<Transform>([top]);
            while (queue.TryDequeue(out var candidate))
            {
                // The rest of the path must lead somewhere too: for "Body/Gun", a Body without a
                // Gun is passed over and the search goes on.
                if (candidate.SceneObject.Name == name && Walk(candidate, path[name.Length..]) is { } found)
                    return found;
                foreach (var child in candidate.Children)
                    queue.Enqueue(child);
            }
        }

        return null;
    }
}
