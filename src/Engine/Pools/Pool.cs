namespace Vyr.Engine;

/// <summary>Told when the pool takes its object back, before the object is deactivated.</summary>
public interface IPooled
{
    void WhenReturned();
}

/// <summary>
/// Reuses the copies of templates. A copy that comes round again is enabled again but not created again, and keeps
/// whatever was done to its fields. Copies may be destroyed instead of returned.
/// </summary>
public static class Pool
{
    private static readonly Dictionary<SceneObject, Stack<SceneObject>> Shelves = [];

    /// <summary>A copy at a world pose, which it has before it is enabled.</summary>
    public static SceneObject Take(SceneObject template, Vector2 position, float angle = 0, Transform? parent = null)
    {
        if (!Shelves.TryGetValue(template, out var shelf))
            Shelves[template] = shelf = [];
        while (shelf.TryPop(out var waiting))
        {
            if (!waiting.IsDoomed)
                return Reissue(waiting, template, position, angle, parent);
        }

        var copy = template.Instantiate(position, angle, parent);
        copy.Add<Ticket>().Shelf = shelf;
        return copy;
    }

    /// <summary>A copy at the parent's own pose.</summary>
    public static SceneObject Take(SceneObject template, Transform parent) =>
        Take(template, parent.Position, parent.Angle, parent);

    public static T Take<T>(T template, Vector2 position, float angle = 0, Transform? parent = null)
        where T : Component => Take(template.SceneObject, position, angle, parent).Require<T>();

    public static T Take<T>(T template, Transform parent)
        where T : Component => Take(template.SceneObject, parent).Require<T>();

    /// <summary>Takes a copy back; an object that the pool did not make is destroyed.</summary>
    public static void Return(SceneObject? instance)
    {
        if (!instance.Exists())
            return;
        if (instance.Get<Ticket>() is not { } ticket)
            instance.Destroy();
        else if (!ticket.IsWaiting)
            Shelve(instance, ticket);
    }

    public static void Return(Component? instance) => Return(instance?.SceneObject);

    public static bool Owns(SceneObject instance) => instance.Get<Ticket>() is not null;

    /// <summary>Destroys the copies that are waiting; those in use can still be returned.</summary>
    public static void Clear()
    {
        foreach (var shelf in Shelves.Values)
        {
            while (shelf.TryPop(out var waiting))
                waiting.Destroy();
        }
    }

    internal static void Reset() => Shelves.Clear();

    private static SceneObject Reissue(SceneObject copy, SceneObject template, Vector2 position, float angle, Transform? parent)
    {
        copy.Require<Ticket>().IsWaiting = false;
        copy.Transform.SetParent(parent, keepWorldPose: false);
        copy.Transform.LocalScale = template.Transform.LocalScale;
        copy.Transform.Position = position;
        copy.Transform.Angle = angle;
        copy.SetActive(true);
        return copy;
    }

    private static void Shelve(SceneObject copy, Ticket ticket)
    {
        ticket.IsWaiting = true;
        foreach (var component in copy.Components)
            (component as IPooled)?.WhenReturned();
        copy.SetActive(false);
        copy.Transform.SetParent(null, keepWorldPose: false);
        ticket.Shelf.Push(copy);
    }

    private sealed class Ticket : Component
    {
        internal Stack<SceneObject> Shelf = null!;
        internal bool IsWaiting;
    }
}
