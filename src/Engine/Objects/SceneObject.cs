namespace Vyr.Engine;

/// <summary>A named node of a scene or of a template, with a transform, children and components.</summary>
public sealed class SceneObject : SceneMember
{
    // Replaced, never changed, so that hooks may add and remove components while the array is walked.
    private Component[] components = [];

    /// <summary>Makes an empty, active object in the scene.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, isTemplate: false)
    {
        EnterScene(parent);
        RefreshActivity();
    }

    internal SceneObject(string name, bool isTemplate)
    {
        Name = name;
        IsTemplate = isTemplate;
        SceneObject = this;
        Transform = new Transform(this);
        if (!isTemplate)
            Scenes.ObjectCount++;
    }

    public string Name { get; set; }

    public string Tag
    {
        get;
        set
        {
            TaggedObjects.Follow(this, isListed: false);
            field = value;
            TaggedObjects.Follow(this, IsActive);
        }
    } = "";

    /// <summary>The index of the physics layer; see <see cref="Layers"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;

            ArgumentOutOfRangeException.ThrowIfNegative(value);
            field = value;
            foreach (var component in components)
                component.NotifyLayerChanged();
        }
    }

    /// <summary>True for the inert objects that content describes: they can be read, written and copied, but never run.</summary>
    public bool IsTemplate { get; }

    /// <summary>The path of the resource that this object was loaded as or copied from; empty for children.</summary>
    public string ResourcePath { get; internal set; } = "";

    /// <summary>The object's own switch.</summary>
    public bool ActiveSelf { get; internal set; } = true;

    /// <summary>True when the object is in a scene and it and all its ancestors are switched on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>True from the moment that the destruction of the object or an ancestor is asked for.</summary>
    public bool IsDoomed { get; private set; }

    /// <summary>Counts the activations, so that a delayed call can tell that the object was switched off and on meanwhile.</summary>
    public int Activation { get; private set; }

    public ReadOnlySpan<Component> Components => components;

    /// <summary>What its components listen to, so that a contact passes by an object that hears none of it.</summary>
    internal ContactListeners Listens { get; private set; }

    /// <summary>The scene that a root object is unloaded with; null when it is kept across loads.</summary>
    internal string? Scene { get; set; }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;

        ActiveSelf = active;
        RefreshActivity();
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a new component whose fields are already set; on an active object its hooks run at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        Attach(component);
        component.Refresh();
        return component;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsTemplate)
            throw new InvalidOperationException($"{this} is a template and cannot be destroyed.");
        if (IsDestroyed)
            return;

        Lifecycle.DestroyLater(this);
        Doom();
    }

    /// <summary>Lets the object's root survive when its scene is unloaded.</summary>
    public void KeepAcrossLoads() => Transform.Root.SceneObject.Scene = null;

    /// <summary>Calls the method of that name on every component that has one, with the argument if it takes one.</summary>
    public void Send(string method, object? argument = null)
    {
        foreach (var component in components)
        {
            if (component.IsCreated && !component.IsDestroyed)
                NamedCalls.Send(component, method, argument);
        }
    }

    /// <summary>The object and its descendants, depth first.</summary>
    public List<SceneObject> Tree(bool includeInactive = true)
    {
        var tree = new List<SceneObject>();
        AddTree(tree, includeInactive);
        return tree;
    }

    public override string ToString() => Transform.Parent is { } parent ? $"{parent.SceneObject}/{Name}" : Name;

    /// <summary>Activates the roots of a scene so that the first hook can already find the last of them.</summary>
    internal static void WakeTogether(List<SceneObject> roots)
    {
        using var woken = Scratch<SceneObject>.Borrow();
        foreach (var root in roots.Where(root => root.ActiveSelf))
            root.MarkActivity(true, woken.Items);
        foreach (var sceneObject in woken.Items)
            sceneObject.RefreshComponents();
    }

    internal void Attach(Component component)
    {
        component.SceneObject = this;
        component.Transform = Transform;
        components = [.. components, component];
        Listens |= component.Listens;
    }

    internal void Detach(Component component)
    {
        components = Array.FindAll(components, other => other != component);
        Listens = ContactListeners.None;
        foreach (var other in components)
            Listens |= other.Listens;
    }

    internal void EnterScene(Transform? parent)
    {
        if (parent is null)
            Scenes.AddRoot(this, Scenes.Current);
        else if (parent.SceneObject.IsTemplate || parent.IsDestroyed)
            throw new InvalidOperationException($"{Name} cannot be put under {parent.SceneObject}, which is not in a scene.");
        else
            Transform.LinkTo(parent);
    }

    /// <summary>Brings the tree in line with its switches: every flag first, so that each hook sees the whole tree as it will be.</summary>
    internal void RefreshActivity()
    {
        var parentIsActive = Transform.Parent?.SceneObject.IsActive ?? !IsTemplate;
        if (IsActive == (parentIsActive && ActiveSelf && !IsDestroyed))
            return;

        using var changed = Scratch<SceneObject>.Borrow();
        MarkActivity(!IsActive, changed.Items);
        foreach (var sceneObject in changed.Items)
            sceneObject.RefreshComponents();
    }

    /// <summary>
    /// Deactivates the tree, runs its destruction hooks while all of it can still be read, and takes it out of the scene.
    /// </summary>
    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        Doom();
        SetActive(false);
        var tree = Tree();
        foreach (var sceneObject in tree)
        {
            foreach (var component in sceneObject.components)
                component.NotifyDestroyed();
        }

        // A hook may have rescued a child by giving it another parent.
        foreach (var sceneObject in Tree())
            sceneObject.MarkDestroyed();
        Transform.Unlink();
    }

    /// <summary>Follows a change of parent: a child taken off a doomed object is spared.</summary>
    internal void RefreshDoom()
    {
        if (Transform.Parent is { SceneObject.IsDoomed: true } || Lifecycle.IsAwaitingDestruction(this))
        {
            Doom();
        }
        else if (IsDoomed && !IsDestroyed)
        {
            IsDoomed = false;
            foreach (var component in components)
                component.NotifyDoomChanged();
            foreach (var child in Transform.Children.ToArray())
                child.SceneObject.RefreshDoom();
        }
    }

    private void Doom()
    {
        if (IsDoomed)
            return;

        using var tree = Scratch<SceneObject>.Borrow();
        AddTree(tree.Items, includeInactive: true);
        foreach (var sceneObject in tree.Items)
            sceneObject.IsDoomed = true;
        foreach (var sceneObject in tree.Items)
        {
            foreach (var component in sceneObject.components)
                component.NotifyDoomChanged();
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = Transform.IsDestroyed = true;
        Scenes.ObjectCount--;
        foreach (var component in components)
            component.IsDestroyed = true;
    }

    private void MarkActivity(bool active, List<SceneObject> changed)
    {
        IsActive = active;
        if (active)
            Activation++;
        TaggedObjects.Follow(this, active);
        changed.Add(this);

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject is { ActiveSelf: true } child && child.IsActive != active)
                child.MarkActivity(active, changed);
        }
    }

    private void RefreshComponents()
    {
        foreach (var component in components)
            component.Refresh();
    }

    private void AddTree(List<SceneObject> tree, bool includeInactive)
    {
        tree.Add(this);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (includeInactive || children[i].SceneObject.ActiveSelf)
                children[i].SceneObject.AddTree(tree, includeInactive);
        }
    }
}
