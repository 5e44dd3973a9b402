namespace Vyr.Engine.Ui;

/// <summary>A horizontal or vertical axis; the value indexes a vector.</summary>
public enum Axis { Horizontal, Vertical }

/// <summary>Lines children up from the left or from the top. Across the line, each keeps its own anchor.</summary>
public sealed class StackLayout : ChildLayout
{
    public Axis Direction { get; set; } = Axis.Vertical;
    public float Spacing { get; set; }

    protected override void Arrange(List<UiRect> children)
    {
        int axis = (int)Direction;
        float length = Spacing * Math.Max(0, children.Count - 1);
        float shares = 0;
        foreach (var child in children)
        {
            shares += child.Grow;
            length += child.Grow > 0 ? 0 : child.Size[axis];
        }
        if (Fit)
            UiRect.SetLength(axis, length + Padding.Total[axis]);

        var room = UiRect.Bounds.Shrunk(Padding);
        float spare = room.Size[axis] - length;
        float edge = room.Min[axis] + (shares > 0 ? 0 : spare * Align.Point()[axis]);
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[Direction == Axis.Vertical ? children.Count - 1 - i : i];
            if (child.Grow > 0)
                child.SetLength(axis, spare * child.Grow / shares);
            child.PutEdgeAt(axis, edge);
            edge += child.Size[axis] + Spacing;
        }
    }
}
