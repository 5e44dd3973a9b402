namespace Vyr;

/// <summary>A round pad with a knob that can be pushed as far as its rim.</summary>
public abstract class UiStick : Component
{
    /// <summary>Only their alpha is taken, so that the skin keeps its tint.</summary>
    protected static readonly Color fadeColor = new(1, 1, 1, 0.5f);
    protected static readonly Color normalColor = new(1, 1, 1, 1);

    public UiRect padRect = null!;

    [Authored] private UiRect control = null!;
    [Authored] private Image image = null!;
    [Authored] private Image backImage = null!;

    /// <summary>In canvas units; 0 means half the pad's width.</summary>
    [Authored] private float maxControlRange;

    private float squareControlRange;

    /// <summary>Half the pad's size.</summary>
    private Vector2 padSize;

    public float Range => maxControlRange > 0 ? maxControlRange : padSize.X;

    public void Fade(bool fade) => image.Alpha = backImage.Alpha = (fade ? fadeColor : normalColor).A;

    public virtual void Toggle(bool on)
    {
        control.SceneObject.SetActive(on);
        Enabled = on;
    }

    public void ToggleRaycast(bool on) => backImage.BlocksPointer = on;

    /// <summary>How far a pointer is from the pad's centre, in canvas units.</summary>
    public Vector2 OffsetOf(PointerEvent pointer) => padRect.ToLocal(pointer.Position) - padRect.Bounds.Center;

    protected override void WhenCreated()
    {
        padSize = padRect.Size / 2;
        squareControlRange = Range * Range;
    }

    /// <summary>Pins a push beyond the range to the rim.</summary>
    protected Vector2 MoveKnob(Vector2 offset)
    {
        if (squareControlRange == 0)
            WhenCreated();
        return control.AnchoredPosition = offset.LengthSquared() > squareControlRange ? offset.Normalized() * Range : offset;
    }
}
