namespace Vyr;

/// <summary>Turns the keys that mean "back" or "pause" into the input event that menus answer.</summary>
public sealed class BackKeys : Component
{
    [Authored] private List<Key> keys = [];
    [Authored] private List<PadButton> buttons = [];

    /// <summary>Whether one of the manager's back keys went down in this frame, for screens that must answer past the queue.</summary>
    public static bool WerePressed => UIManager.Instance.Get<BackKeys>()?.WasPressed == true;

    /// <summary>Whether one of them went down in this frame.</summary>
    public bool WasPressed => keys.Exists(Input.WasPressed) || buttons.Exists(Input.WasPressed);

    /// <summary>The keys and buttons as a binding, for the controls table.</summary>
    public Binding AsBinding() => new() { keys = [.. keys], pad = [.. buttons] };

    protected override void EachFrame()
    {
        if (WasPressed && App.Input.EscEnabled)
            App.Input.AddSimpleEvent(InputEventType.Cancel);
    }
}
