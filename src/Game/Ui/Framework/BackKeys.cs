namespace Vyr;

/// <summary>Turns the keys that mean "back" or "pause" into the input event that menus answer.</summary>
public sealed class BackKeys : Component
{
    [Authored] private List<Key> keys = [];
    [Authored] private List<PadButton> buttons = [];

    /// <summary>Whether one of them went down in this frame.</summary>
    public bool WasPressed => keys.Exists(Input.WasPressed) || buttons.Exists(Input.WasPressed);

    protected override void EachFrame()
    {
        if (WasPressed && App.Input.EscEnabled)
            App.Input.AddSimpleEvent(InputEventType.Cancel);
    }
}
