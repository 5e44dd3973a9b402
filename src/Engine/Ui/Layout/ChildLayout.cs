namespace Vyr.Engine.Ui;

/// <summary>Places the active children of its object, every frame.</summary>
public abstract class ChildLayout : UiComponent, IArranges
{
    private readonly List<UiRect> items = [];

    public Edges Padding { get; set; }

    /// <summary>Where the children gather when they leave room to spare.</summary>
    public Anchor Align { get; set; } = Anchor.Centre;

    /// <summary>Makes the rectangle as long as its children need.</summary>
    public bool Fit { get; set; }

    void IArranges.Arrange()
    {
        items.Clear();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.ActiveSelf && children[i].Get<UiRect>() is { Floating: false } item)
                items.Add(item);
        }
        Arrange(items);
    }

    protected abstract void Arrange(List<UiRect> children);
}
