namespace Vyr;

/// <summary>Names the key or gamepad button that works a control, whichever the player last used. Touch needs no hint.</summary>
public sealed class KeyHint : Component
{
    [Authored] private ControlAction action;
    [Authored] private Label label = null!;
    [Authored] private CanvasGroup group = null!;

    /// <summary>A control that the same key works first: while it is up, the key is not offered here too.</summary>
    [Authored] private Button? yieldsTo;

    private Binding Binding => field ??= ControlBindings.Current[action];

    public bool Shows => group.Alpha > 0;

    protected override void EachFrame()
    {
        label.Text = Input.LastDevice == InputDevice.Gamepad ? Binding.padName : Binding.keyName;
        group.Alpha = Input.LastDevice == InputDevice.Touch || yieldsTo?.IsActiveAndEnabled == true ? 0 : 1;
    }
}
