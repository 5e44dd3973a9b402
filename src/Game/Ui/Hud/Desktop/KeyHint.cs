namespace Vyr;

/// <summary>Names the key or gamepad button that works a control, whichever the player last used. Touch needs no hint.</summary>
public sealed class KeyHint : Component
{
    [Authored] private ControlAction action;
    [Authored] private Label label = null!;
    [Authored] private CanvasGroup group = null!;

    private Binding Binding => field ??= ControlBindings.Current[action];

    protected override void EachFrame()
    {
        label.Text = Input.LastDevice == InputDevice.Gamepad ? Binding.padName : Binding.keyName;
        group.Alpha = Input.LastDevice == InputDevice.Touch ? 0 : 1;
    }
}
