namespace Vyr.Engine.Ui;

/// <summary>One reusable entry of a recycling list.</summary>
public class ViewsHolder
{
    public UiRect Root { get; private set; } = null!;

    /// <summary>The item that it shows at the moment.</summary>
    public int ItemIndex { get; internal set; }

    /// <summary>Makes the entry from a template.</summary>
    public void Init(UiRect template, int itemIndex)
    {
        Root = template.Instantiate();
        Root.SceneObject.SetActive(true);
        ItemIndex = itemIndex;
        CollectViews();
    }

    /// <summary>Finds the components below <see cref="Root"/> that the list fills.</summary>
    protected virtual void CollectViews()
    {
    }
}
