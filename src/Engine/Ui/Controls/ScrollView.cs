/*
 * Scrolls by moving the content's anchored position, from which the offset is read back. Dragging
 * sets Offset, which ends a running glide; the wheel and a change of focus call GlideTo, and
 * EachFrame carries the glide on. These moves all end in MoveTo, which keeps the offset between 0
 * and MaxOffset.
 */
namespace Vyr.Engine.Ui;

/// <summary>
/// A window onto a longer rectangle, moved by dragging, by the wheel and by the focus. Its content is anchored to its top,
/// or to its left when it scrolls sideways.
/// </summary>
public sealed class ScrollView : Mask, IDrag, IWheel, IArranges
{
    private const float WheelStep = 90;
    private const float FocusMargin = 14;
    private const float GlideSeconds = 0.15f;

    private float glideFrom;
    private float glideTo;
    private float glideLength;
    private float glideLeft;
    private SceneObject? revealed;

    /// <summary>Raised at each layout, once the offset is settled.</summary>
    internal event Action? Arranging;

    public UiRect Content { get; set; } = null!;
    public Axis Direction { get; set; } = Axis.Vertical;

    /// <summary>How far the content has been scrolled from its start.</summary>
    public float Offset
    {
        get => Content.AnchoredPosition[Along] * Sign;
        set
        {
            glideLeft = 0;
            MoveTo(value);
        }
    }

    public float MaxOffset => MathF.Max(0, Content.Size[Along] - ViewLength);
    public float ViewLength => UiRect.Size[Along];

    private int Along => (int)Direction;
    /// <summary>
    /// Scrolling on moves vertical content up, towards positive Y, but sideways content left,
    /// towards negative X.
    /// </summary>
    private float Sign => Direction == Axis.Vertical ? 1 : -1;
    private float Destination => glideLeft > 0 ? glideTo : Offset;

    public void GlideTo(float offset, float seconds = GlideSeconds)
    {
        // Without a duration this jumps at once, and EachFrame then returns before it would divide
        // by the zero length.
        Offset = seconds > 0 ? Offset : offset;
        glideFrom = Offset;
        glideTo = Math.Clamp(offset, 0, MaxOffset);
        glideLeft = glideLength = seconds;
    }

    public void OnDrag(PointerEvent pointer) =>
        Offset += (UiRect.ToLocal(pointer.Position) - UiRect.ToLocal(pointer.LastPosition))[Along] * Sign;

    /// <summary>
    /// Counting from the glide's goal lets quick notches add up: two towards the end, from 0, aim
    /// at 180.
    /// </summary>
    public void OnWheel(float notches) => GlideTo(Destination - notches * WheelStep);

    void IArranges.Arrange()
    {
        if (Offset > MaxOffset)
            MoveTo(MaxOffset);
        Arranging?.Invoke();
    }

    protected override void EachFrame()
    {
        RevealFocus();
        if (glideLeft <= 0)
            return;
        glideLeft -= Time.UnscaledDelta;
        float remaining = MathF.Max(0, glideLeft / glideLength);
        // The square slows the glide towards its end: at half the time only a quarter of the way
        // is left.
        MoveTo(Maths.Lerp(glideTo, glideFrom, remaining * remaining));
    }

    private void MoveTo(float offset)
    {
        var position = Content.AnchoredPosition;
        position[Along] = Math.Clamp(offset, 0, MaxOffset) * Sign;
        Content.AnchoredPosition = position;
    }

    private void RevealFocus()
    {
        var focus = UiFocus.IsShown ? UiFocus.Current : null;
        if (focus == revealed)
            return;
        revealed = focus;
        if (!focus.IsWithin(Content.SceneObject) || focus?.Get<UiRect>() is not { } item)
            return;
        UiRect.LayOut();
        if (!Matrix3x2.Invert(Content.Transform.Matrix, out var toContent))
            return;
        var box = item.WorldBounds.Transformed(toContent).Grown(FocusMargin);
        float start = Direction == Axis.Vertical ? Content.Bounds.Max.Y - box.Max.Y : box.Min.X - Content.Bounds.Min.X;
        // Scrolls no further than needed: a view of 300 standing at 0 goes to 110 for a box from
        // 350 to 410. For a box longer than the view, its start wins.
        GlideTo(MathF.Min(start, MathF.Max(Destination, start + box.Size[Along] - ViewLength)));
    }
}
