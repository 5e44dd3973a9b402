namespace Vyr.Engine.Ui;

/// <summary>
/// How direction keys leave a control: never, to its named neighbour or else the nearest, or only to the named.
/// </summary>
public enum NavigationMode { None, Automatic, Explicit }

/// <summary>What a control looks like at the moment.</summary>
public enum ControlState { Normal, Highlighted, Pressed, Disabled }

/// <summary>One value for each state of a control.</summary>
public sealed class PerState<T>
{
    public T normal = default!;
    public T highlighted = default!;
    public T pressed = default!;
    public T disabled = default!;

    public T this[ControlState state] => state switch
    {
        ControlState.Highlighted => highlighted,
        ControlState.Pressed => pressed,
        ControlState.Disabled => disabled,
        _ => normal,
    };
}

/// <summary>Something that can be pointed at and focused, and that shows its state on a graphic.</summary>
public class Control : UiComponent, IPointerDown, IPointerUp, IPointerEnter, IPointerExit, IFocusHandler
{
    private bool isHovered;
    private bool isPressed;
    private ControlState? shown;

    public bool Interactable { get; set; } = true;
    public NavigationMode Navigation { get; set; } = NavigationMode.Automatic;
    public Control? Up { get; set; }
    public Control? Down { get; set; }
    public Control? Left { get; set; }
    public Control? Right { get; set; }

    /// <summary>The graphic that shows the state; by default the one on the same object.</summary>
    public Graphic? Target { get; set; }

    /// <summary>Tints of the target; a state that is left out is not tinted.</summary>
    public PerState<Color?> Colors { get; set; } = new();

    /// <summary>Sprites that stand in for the target's own.</summary>
    public PerState<Sprite?> Sprites { get; set; } = new();

    /// <summary>What dips while the control is pressed and fades while it is disabled, usually its caption and icon.</summary>
    public CanvasGroup? Face { get; set; }

    /// <summary>Whether the theme's frame is drawn around it while it has the focus.</summary>
    public bool ShowsFocus { get; set; } = true;

    public bool HasFocus => UiFocus.Current == SceneObject;

    /// <summary>Whether it is interactable, and so is every group above it.</summary>
    public bool IsUsable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    public ControlState State =>
        !Interactable ? ControlState.Disabled
        : isPressed && isHovered ? ControlState.Pressed
        : (UiFocus.IsShown ? HasFocus : isHovered) ? ControlState.Highlighted
        : ControlState.Normal;

    /// <summary>Whether its middle is inside every mask above it.</summary>
    internal bool IsInView { get; set; }

    public void Focus() => UiFocus.Current = SceneObject;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        isPressed = true;
        if (IsUsable && Navigation != NavigationMode.None)
            Focus();
    }

    public virtual void OnPointerUp(PointerEvent pointer) => isPressed = false;

    public virtual void OnPointerEnter(PointerEvent pointer) => isHovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => isHovered = false;

    public virtual void OnFocus()
    {
    }

    public virtual void OnBlur()
    {
    }

    /// <summary>Shows the state again, after its colours or sprites were changed.</summary>
    public void Restyle() => shown = null;

    internal void UpdateLook()
    {
        if (shown == State)
            return;
        shown = State;
        ShowState(State);
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        Target ??= this.Get<Graphic>();
    }

    protected override void WhenDisabled() => isHovered = isPressed = false;

    protected virtual void ShowState(ControlState state)
    {
        if (Target != null)
            Target.Tint = Colors[state] ?? Color.White;
        if (Target is Image image)
            image.StateSprite = Sprites[state];
        if (Face == null)
            return;
        Face.Alpha = state == ControlState.Disabled ? 0.45f : 1;
        UiRect.Of(Face.SceneObject).AnchoredPosition = new Vector2(0, state == ControlState.Pressed ? -2 : 0);
    }
}
