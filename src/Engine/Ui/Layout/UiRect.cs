namespace Vyr.Engine.Ui;

/// <summary>
/// A rectangle anchored in the nearest one above it, or in the screen. It drives its transform's position; moving the
/// transform, as tweens do, moves the anchored position with it.
/// </summary>
public sealed class UiRect : Component
{
    [Authored] private Anchor anchor;
    [Authored] private Vector2 at;
    [Authored] private Vector2? size;
    [Authored] private Vector2? pivot;
    [Authored] private Edges inset;

    /// <summary>The part of the parent to anchor in, as fractions of it.</summary>
    [Authored] private Rect span = new(0, 0, 1, 1);

    private Vector2? placedAt;

    /// <summary>The share of a stack's spare length that this rectangle takes in place of its own.</summary>
    public float Grow { get; set; }

    /// <summary>Left alone by the layout of its parent.</summary>
    public bool Floating { get; set; }

    /// <summary>How far the pivot is from its anchor.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            FollowTransform();
            return at;
        }
        set
        {
            FollowTransform();
            at = value;
            Place();
        }
    }

    /// <summary>The size; along a stretched axis, what is added to the parent's.</summary>
    public Vector2 SizeDelta
    {
        get => size ?? Vector2.Zero;
        set
        {
            anchor = Anchor;
            size = value;
        }
    }

    public Anchor Anchor
    {
        get => anchor != Anchor.Auto ? anchor : size == null ? Anchor.Fill : Anchor.Centre;
        set => anchor = value;
    }

    /// <summary>The point that the transform stands on, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 Pivot
    {
        get => pivot ?? Anchor.Point();
        set => pivot = value;
    }

    public Vector2 Size
    {
        get
        {
            var stretch = Anchor.Stretch();
            return stretch == Vector2.Zero ? SizeDelta : SizeDelta + stretch * Room.Size;
        }
        set => SizeDelta += value - Size;
    }

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The rectangle in its own coordinates, whose origin is the pivot.</summary>
    public Rect Bounds
    {
        get
        {
            var extent = Size;
            return new Rect(-Pivot * extent, extent);
        }
    }

    /// <summary>The upright box around the rectangle, in the UI's world.</summary>
    public Rect WorldBounds => Bounds.Transformed(Transform.Matrix);

    public UiRect? Parent => Transform.Parent?.GetInParents<UiRect>();

    private Rect Room
    {
        get
        {
            var outer = Parent?.Bounds ?? UiSystem.Bounds;
            return new Rect(outer.Min + outer.Size * span.Min, outer.Size * span.Size).Shrunk(inset);
        }
    }

    private Vector2 AnchorPoint
    {
        get
        {
            var room = Room;
            var stretch = Anchor.Stretch();
            return room.Min + room.Size * (stretch * Pivot + (Vector2.One - stretch) * Anchor.Point());
        }
    }

    /// <summary>The rectangle of an object, which gets one that fills its parent when it has none.</summary>
    public static UiRect Of(SceneObject owner) => owner.Get<UiRect>() ?? owner.Add<UiRect>();

    /// <summary>A point of the screen, in pixels, in this rectangle's own coordinates.</summary>
    public Vector2 ToLocal(Vector2 screenPoint) => Transform.InverseTransformPoint(UiSystem.ToWorld(screenPoint));

    public bool Contains(Vector2 screenPoint) => Bounds.Contains(ToLocal(screenPoint));

    /// <summary>Lays out this rectangle and all below it now, for code that cannot wait for the end of the frame.</summary>
    public void LayOut()
    {
        for (var above = Parent; above != null; above = above.Parent)
            above.Place();
        LayoutPass.Run(SceneObject);
    }

    /// <summary>Moves the rectangle along one axis so that its low edge lies at a coordinate of the parent.</summary>
    internal void PutEdgeAt(int axis, float coordinate)
    {
        FollowTransform();
        at[axis] = coordinate + Pivot[axis] * Size[axis] - AnchorPoint[axis];
    }

    internal void SetLength(int axis, float length)
    {
        var extent = Size;
        extent[axis] = length;
        Size = extent;
    }

    internal void Place()
    {
        FollowTransform();
        var position = AnchorPoint + at;
        if (position != Transform.LocalPosition)
            Transform.LocalPosition = position;
        placedAt = position;
    }

    protected override void WhenEnabled() => Place();

    protected override void WhenParentChanged()
    {
        placedAt = null;
        Place();
    }

    private void FollowTransform()
    {
        if (placedAt is not { } last || last == Transform.LocalPosition)
            return;
        at += Transform.LocalPosition - last;
        placedAt = Transform.LocalPosition;
    }
}
