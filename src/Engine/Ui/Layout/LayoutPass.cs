namespace Vyr.Engine.Ui;

/// <summary>A component that sizes its own rectangle or places its children's.</summary>
internal interface IArranges
{
    void Arrange();
}

/// <summary>Brings a tree of rectangles up to date: sizes from the leaves up, then positions from the root down.</summary>
internal static class LayoutPass
{
    public static void Run(SceneObject root)
    {
        Arrange(root);
        Place(root);
    }

    private static void Arrange(SceneObject current)
    {
        var children = current.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.ActiveSelf)
                Arrange(children[i].SceneObject);
        }
        for (int i = 0; i < current.Components.Length; i++)
        {
            if (current.Components[i] is IArranges arranger and Component { Enabled: true })
                arranger.Arrange();
        }
    }

    private static void Place(SceneObject current)
    {
        current.Get<UiRect>()?.Place();
        var children = current.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.ActiveSelf)
                Place(children[i].SceneObject);
        }
    }
}
