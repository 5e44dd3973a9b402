namespace Vyr.Engine.Ui;

/// <summary>
/// The root of a tree of graphics. Canvases on the screen are drawn in rising sorting order; one inside another is drawn in
/// its place there. Disabling a canvas hides its tree.
/// </summary>
public sealed class Canvas : Renderer, IFadeable
{
    private DisplayList? worldContent;

    /// <summary>Drawn among the sprites, one canvas unit to a pixel of the world; it takes no input.</summary>
    public bool InWorld { get; set; }

    public float Alpha { get; set; } = 1;

    /// <summary>Whether pointers and keys reach its controls.</summary>
    public bool TakesInput { get; set; } = true;

    public override Rect Bounds => InWorld ? new Rect(Transform.Position.X - 8, Transform.Position.Y - 8, 16, 16) : default;

    internal bool IsRoot => Transform.Parent?.GetInParents<Canvas>() == null;

    protected internal override void Draw(QuadList quads)
    {
        if (!InWorld)
            return;
        worldContent ??= new DisplayList();
        worldContent.Clear();
        worldContent.Collect(this);

        // Only the position and size of the object count, so that text stays readable under a mirrored actor.
        if (!Matrix3x2.Invert(Transform.Matrix, out var toCanvas))
            return;
        var toWorld = toCanvas * Matrix3x2.CreateScale(Vector2.Abs(Transform.Scale) / DrawList.PixelsPerUnit)
            * Matrix3x2.CreateTranslation(DrawMatrix.Translation);
        worldContent.Paint(quads, toWorld, pixelsPerUnit: 2, isOnScreen: false);
    }

    protected override void WhenEnabled()
    {
        if (InWorld)
        {
            base.WhenEnabled();
            return;
        }
        UiRect.Of(SceneObject);
        UiSystem.Add(this);
    }

    protected override void WhenDisabled()
    {
        if (InWorld)
            base.WhenDisabled();
        else
            UiSystem.Remove(this);
    }
}
