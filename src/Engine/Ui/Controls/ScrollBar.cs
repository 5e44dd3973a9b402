/*
 * Turns a scroll view's offset into the place and length of a thumb, and a press or drag on the
 * bar back into an offset. The bar keeps no position of its own, so each layout reads it from the
 * view. Both directions go through Flip, because a vertical view starts at the top while the bar
 * is measured from its bottom edge.
 */
namespace Vyr.Engine.Ui;

/// <summary>Shows where a scroll view stands, and drags it. It vanishes while everything is in view.</summary>
public sealed class ScrollBar : UiComponent, IPointerDown, IDrag, IArranges
{
    private const float ShortestThumb = 36;

    [Authored] private ScrollView view = null!;
    [Authored] private UiRect thumb = null!;

    private int Along => (int)view.Direction;

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        float travel = UiRect.Size[Along] - thumb.Size[Along];
        if (travel > 0)
            view.Offset =
                view.MaxOffset * Flip((UiRect.ToLocal(pointer.Position) - UiRect.Bounds.Min - thumb.Size / 2)[Along] / travel);
    }

    void IArranges.Arrange()
    {
        bool isNeeded = view.MaxOffset > 1;
        thumb.SceneObject.SetActive(isNeeded);
        if (this.Get<Graphic>() is { } groove)
            groove.Enabled = isNeeded;
        if (!isNeeded)
            return;
        float length = UiRect.Size[Along];
        // A bar 200 long, for a view of 300 with 100 more to scroll, gets a thumb of 200 * 300 /
        // 400 = 150.
        float thumbLength = MathF.Max(ShortestThumb, length * view.ViewLength / (view.ViewLength + view.MaxOffset));
        thumb.SetLength(Along, thumbLength);
        thumb.PutEdgeAt(Along, UiRect.Bounds.Min[Along] + (length - thumbLength) * Flip(view.Offset / view.MaxOffset));
    }

    private float Flip(float fraction) => view.Direction == Axis.Vertical ? 1 - fraction : fraction;
}
