namespace Vyr.Engine.Ui;

/// <summary>A control that is clicked, or submitted while it has the focus.</summary>
public class Button : Control, IPointerClick, ISubmit
{
    public BoundEvent OnClick { get; set; } = new();

    public void OnPointerClick(PointerEvent pointer) => OnSubmit();

    public void OnSubmit()
    {
        if (IsUsable)
            OnClick.Invoke();
    }
}
