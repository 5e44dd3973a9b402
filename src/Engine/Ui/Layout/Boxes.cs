/*
 * Pure helpers on rectangles whose Y axis points up, so the minimum corner is the bottom left.
 */
namespace Vyr.Engine.Ui;

/// <summary>The rectangle arithmetic that layout and clipping share.</summary>
internal static class Boxes
{
    public static readonly Rect Everything = new(-1e6f, -1e6f, 2e6f, 2e6f);

    public static Rect Shrunk(this Rect box, Edges by) => new(box.Min + new Vector2(by.Left, by.Bottom), box.Size - by.Total);

    public static bool HasArea(this Rect box) => box.Width > 0 && box.Height > 0;

    public static Rect Transformed(this Rect box, Matrix3x2 matrix)
    {
        // The upright box around the transformed one: 4 by 2 turned a quarter becomes 2 by 4.
        var size = Vector2.Abs(new(matrix.M11, matrix.M12)) * box.Width + Vector2.Abs(new(matrix.M21, matrix.M22)) * box.Height;
        return Rect.FromCenter(Vector2.Transform(box.Center, matrix), size);
    }
}
