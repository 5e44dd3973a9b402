using System.Diagnostics.CodeAnalysis;

namespace Vyr.Engine;

/// <summary>An object, its transform or one of its components. Each leads to the others.</summary>
public abstract class SceneMember
{
    private protected SceneMember()
    {
    }

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform { get; internal set; } = null!;

    internal bool IsDestroyed { get; set; }
}

/// <summary>What can be asked of an object through any of its members.</summary>
public static class SceneMemberExtensions
{
    /// <summary>False for null and for what has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneMember? member) => member is { IsDestroyed: false };

    /// <summary>The member while it exists, otherwise null: <c>target.IfExists()?.Hurt()</c>.</summary>
    public static T? IfExists<T>(this T? member)
        where T : SceneMember => member.Exists() ? member : null;

    /// <summary>The object's first component of a class or interface.</summary>
    public static T? Get<T>(this SceneMember member)
        where T : class
    {
        foreach (var component in member.SceneObject.Components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    public static T Require<T>(this SceneMember member)
        where T : class =>
        member.Get<T>() ?? throw new InvalidOperationException($"{member.SceneObject} has no {typeof(T).Name}.");

    public static List<T> GetAll<T>(this SceneMember member)
        where T : class
    {
        var found = new List<T>();
        Collect(member.SceneObject, found);
        return found;
    }

    /// <summary>Searches the object itself, then its descendants, depth first.</summary>
    public static T? GetInChildren<T>(this SceneMember member, bool includeInactive = false)
        where T : class
    {
        if (member.Get<T>() is { } own)
            return own;

        var children = member.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if ((includeInactive || children[i].SceneObject.ActiveSelf) && children[i].GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <inheritdoc cref="GetInChildren"/>
    public static List<T> GetAllInChildren<T>(this SceneMember member, bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var sceneObject in member.SceneObject.Tree(includeInactive))
            Collect(sceneObject, found);
        return found;
    }

    /// <summary>Searches the object itself, then its ancestors.</summary>
    public static T? GetInParents<T>(this SceneMember member)
        where T : class
    {
        for (var transform = member.Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.Get<T>() is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Copies the member's object into the scene, keeping its local pose, and returns the copy of the member.</summary>
    public static T Instantiate<T>(this T original, Transform? parent = null)
        where T : SceneMember => original.InstantiateAsleep(parent).Wake();

    /// <summary>Copies the member's object to a place in the world and returns the copy of the member.</summary>
    public static T Instantiate<T>(this T original, Vector2 position, float angle = 0, Transform? parent = null)
        where T : SceneMember
    {
        var copy = original.InstantiateAsleep(parent);
        copy.Transform.Position = position;
        copy.Transform.Angle = angle;
        return copy.Wake();
    }

    /// <summary>Copies the member's object switched off, so that it can be set up before any hook runs.</summary>
    public static T InstantiateInactive<T>(this T original, Transform? parent = null)
        where T : SceneMember
    {
        var copy = original.InstantiateAsleep(parent);
        copy.SceneObject.ActiveSelf = false;
        return copy;
    }

    private static T InstantiateAsleep<T>(this T original, Transform? parent)
        where T : SceneMember
    {
        ObjectDisposedException.ThrowIf(original.IsDestroyed, original);
        var copy = Copier.CopyTree(original);
        copy.SceneObject.EnterScene(parent);
        return copy;
    }

    private static T Wake<T>(this T member)
        where T : SceneMember
    {
        member.SceneObject.RefreshActivity();
        return member;
    }

    private static void Collect<T>(SceneObject sceneObject, List<T> found)
    {
        foreach (var component in sceneObject.Components)
        {
            if (component is T match)
                found.Add(match);
        }
    }
}
