namespace Vyr;

/// <summary>What a key or button can be bound to.</summary>
public enum ControlAction
{
    Move,
    Up,
    Down,
    Left,
    Right,
    Fire,
    Secondary1,
    Secondary2,
    Secondary3,
    SwapSecondaries,
    NextPrimary,
    Skill,
    Discharge,
    AirSupport,
    Claim,
    Back,
}

/// <summary>The keys, mouse buttons and gamepad buttons of every action.</summary>
public sealed class ControlBindings : Asset
{
    public Dictionary<ControlAction, Binding> actions = [];

    public static ControlBindings Current => Resources.Load<ControlBindings>("Configs/Controls");

    public Binding this[ControlAction action] => actions[action];

    /// <summary>Replaces each mark such as <c>[Skill]</c> with what works that action on the device in use.</summary>
    public string NameControlsIn(string text) =>
        actions.Aggregate(text, (named, action) =>
            named.Replace($"[{action.Key}]", $"<color=yellow>{action.Value.Phrase}</color>"));
}

/// <summary>The keys and buttons of one action, and what the HUD calls them.</summary>
public sealed class Binding
{
    public Key[] keys = [];
    public MouseButton? mouse;
    public PadButton[] pad = [];

    /// <summary>Whether a notch of the wheel counts as a press.</summary>
    public bool wheel;
    public string keyName = "";
    public string padName = "";

    /// <summary>What a sentence calls the control, where its name is too terse.</summary>
    [Term] public string? keyPhrase;
    [Term] public string? padPhrase;

    public string Phrase => Input.LastDevice switch
    {
        InputDevice.Touch => Localization.Get("control.touch"),
        InputDevice.Gamepad => padPhrase is null ? padName : Localization.Get(padPhrase),
        _ => keyPhrase is null ? keyName : Localization.Get(keyPhrase),
    };

    /// <summary>True also for a tap that began and ended within the frame.</summary>
    public bool IsHeld => WasPressed || Any(Input.IsHeld, Input.IsHeld, Input.IsHeld);

    public bool WasPressed => (wheel && Input.Wheel != 0) || Any(Input.WasPressed, Input.WasPressed, Input.WasPressed);

    private bool Any(Predicate<Key> onKey, Predicate<MouseButton> onMouse, Predicate<PadButton> onPad) =>
        Array.Exists(keys, onKey) || Array.Exists(pad, onPad) || (mouse is { } button && !UiSystem.HoldsMouse && onMouse(button));
}
