/*
 * Fixes the column count from the padded width, sets the height from the resulting rows if asked,
 * and only then measures the room in which the block of cells is aligned.
 */
namespace Vyr.Engine.Ui;

/// <summary>Gives every child one cell, row by row from the top left. <c>Fit</c> sets the height.</summary>
public sealed class GridLayout : ChildLayout
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }

    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set; }

    protected override void Arrange(List<UiRect> children)
    {
        var pitch = CellSize + Spacing;
        // n cells have n - 1 gaps, so one spacing is added before dividing: width 320, cells of
        // 100 and gaps of 10 give 330 / 110 = 3.
        int columns = Columns > 0 ? Columns : (int)((UiRect.Width - Padding.Total.X + Spacing.X) / pitch.X);
        // At least 1, because the row count divides by it even without children.
        columns = Math.Max(1, Math.Min(columns, children.Count));
        var extent = new Vector2(columns, (children.Count + columns - 1) / columns) * pitch - Spacing;
        if (Fit)
            UiRect.SetLength(1, extent.Y + Padding.Total.Y);

        var room = UiRect.Bounds.Shrunk(Padding);
        var origin = room.Min + (room.Size - extent) * Align.Point();
        for (int i = 0; i < children.Count; i++)
        {
            children[i].Size = CellSize;
            children[i].PutEdgeAt(0, origin.X + i % columns * pitch.X);
            // Y points up, so row 0 starts one cell below the block's top.
            children[i].PutEdgeAt(1, origin.Y + extent.Y - i / columns * pitch.Y - CellSize.Y);
        }
    }
}
