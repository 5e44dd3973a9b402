namespace Vyr;

/// <summary>A round pad with a knob that can be pushed as far as its rim.</summary>
public abstract class UiStick : Component
{
    private const float IdleAlpha = 0.5f;

    public UiRect padRect = null!;

    [Authored] private UiRect control = null!;
    [Authored] private Image image = null!;
    [Authored] private Image backImage = null!;

    /// <summary>In canvas units; 0 means half the pad's width.</summary>
    [Authored] private float maxControlRange;

    public float Range => maxControlRange > 0 ? maxControlRange : padRect.Width / 2;

    public void Fade(bool fade) => image.Alpha = backImage.Alpha = fade ? IdleAlpha : 1;

    public virtual void Toggle(bool on)
    {
        control.SceneObject.SetActive(on);
        Enabled = on;
    }

    public void ToggleRaycast(bool on) => backImage.BlocksPointer = on;

    /// <summary>How far a pointer is from the pad's centre, in canvas units.</summary>
    public Vector2 OffsetOf(PointerEvent pointer) => padRect.ToLocal(pointer.Position) - padRect.Bounds.Center;

    protected Vector2 MoveKnob(Vector2 offset) => control.AnchoredPosition = offset.ClampedToLength(Range);
}
