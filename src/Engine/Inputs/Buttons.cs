namespace Vyr.Engine;

/// <summary>The keys that can be bound.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Up, Down, Left, Right, Home, End, PageUp, PageDown,
    Space, Enter, Escape, Tab, Backspace, Delete, Backquote,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
}

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

/// <summary>The gamepad's buttons. A trigger counts as held from half way.</summary>
public enum PadButton
{
    None,
    A, B, X, Y,
    Up, Down, Left, Right,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger, LeftStick, RightStick,
    Start, Back,
}

public enum InputDevice
{
    Mouse,
    Keyboard,
    Gamepad,
    Touch,
}

public enum TouchPhase
{
    Began,
    Held,
    Ended,
}

/// <summary>A finger on the screen, in window pixels from the bottom left corner.</summary>
public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase);
