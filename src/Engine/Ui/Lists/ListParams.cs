namespace Vyr.Engine.Ui;

/// <summary>What a recycling list is set up from; lists derive from it to add their template and their items.</summary>
public class ListParams
{
    /// <summary>The content of a scroll view, which the entries are put under.</summary>
    public UiRect content = null!;

    public float spacing;

    /// <summary>Room before the first entry and after the last.</summary>
    public float padding;
}
