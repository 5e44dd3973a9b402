namespace Vyr.Engine;

/// <summary>
/// The raw state of keyboard, mouse, touch screen and gamepad. A host or a test feeds it between frames; presses, releases,
/// the wheel and typed text last for the one frame that follows.
/// </summary>
public static class Input
{
    private static readonly ButtonStates<Key> Keys = new();
    private static readonly ButtonStates<MouseButton> Mouse = new();
    private static readonly ButtonStates<PadButton> Pad = new();
    private static readonly List<Touch> TouchList = [];

    /// <summary>Window pixels from the bottom left corner.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>Notches turned away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The printable characters typed. Backspace is passed as '\b', so that it repeats like the others.</summary>
    public static string TypedText { get; private set; } = "";

    public static IReadOnlyList<Touch> Touches => TouchList;

    /// <summary>Within the unit circle with y up, and zero inside the dead zone.</summary>
    public static Vector2 LeftStick { get; private set; }

    /// <inheritdoc cref="LeftStick"/>
    public static Vector2 RightStick { get; private set; }

    /// <summary>
    /// While set, whatever the player presses or tilts is ignored. Keys and buttons that are still held when it ends
    /// count as held again, though not as pressed.
    /// </summary>
    public static bool IsSuspended
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (value)
                Suspend();
            else
                Resume();
        }
    }

    public static bool IsPadConnected { get; set; }
    public static InputDevice LastDevice { get; private set; }
    public static bool AnyPressed => Keys.AnyPressed || Mouse.AnyPressed || Pad.AnyPressed || AnyTouchBegan();

    public static bool IsHeld(Key key) => Keys.IsHeld(key);
    public static bool IsHeld(MouseButton button) => Mouse.IsHeld(button);
    public static bool IsHeld(PadButton button) => Pad.IsHeld(button);
    public static bool WasPressed(Key key) => Keys.WasPressed(key);
    public static bool WasPressed(MouseButton button) => Mouse.WasPressed(button);
    public static bool WasPressed(PadButton button) => Pad.WasPressed(button);
    public static bool WasReleased(Key key) => Keys.WasReleased(key);
    public static bool WasReleased(MouseButton button) => Mouse.WasReleased(button);

    public static void Set(Key key, bool down) => NoteUse(InputDevice.Keyboard, Keys.Set(key, down));
    public static void Set(MouseButton button, bool down) => NoteUse(InputDevice.Mouse, Mouse.Set(button, down));
    public static void Set(PadButton button, bool down) => NoteUse(InputDevice.Gamepad, Pad.Set(button, down));

    public static void MoveMouse(Vector2 position)
    {
        NoteUse(InputDevice.Mouse, position != MousePosition);
        MousePosition = position;
    }

    public static void TurnWheel(float notches)
    {
        NoteUse(InputDevice.Mouse, notches != 0);
        Wheel += IsSuspended ? 0 : notches;
    }

    public static void Type(string text) => TypedText += text;

    public static void SetSticks(Vector2 left, Vector2 right)
    {
        NoteUse(InputDevice.Gamepad, left != Vector2.Zero || right != Vector2.Zero);
        (LeftStick, RightStick) = IsSuspended ? default : (left, right);
    }

    /// <summary>Puts a finger down, moves it or lifts it.</summary>
    public static void SetTouch(int id, Vector2 position, bool down)
    {
        LastDevice = InputDevice.Touch;
        for (var i = 0; i < TouchList.Count; i++)
        {
            if (TouchList[i].Id != id || TouchList[i].Phase == TouchPhase.Ended)
                continue;

            // A tap shorter than a frame is listed twice, so that its beginning is still seen.
            if (!down && TouchList[i].Phase == TouchPhase.Began)
                TouchList.Add(new Touch(id, position, TouchPhase.Ended));
            else
                TouchList[i] = new Touch(id, position, down ? TouchList[i].Phase : TouchPhase.Ended);
            return;
        }

        if (down && !IsSuspended)
            TouchList.Add(new Touch(id, position, TouchPhase.Began));
    }

    /// <summary>Lets go of everything, as when the window loses the focus.</summary>
    public static void ReleaseAll()
    {
        Keys.ReleaseAll();
        Mouse.ReleaseAll();
        Pad.ReleaseAll();
        LetGoOfSticksAndFingers();
    }

    private static void Suspend()
    {
        Keys.Suspend();
        Mouse.Suspend();
        Pad.Suspend();
        LetGoOfSticksAndFingers();
    }

    private static void Resume()
    {
        Keys.Resume();
        Mouse.Resume();
        Pad.Resume();
    }

    private static void LetGoOfSticksAndFingers()
    {
        LeftStick = RightStick = Vector2.Zero;
        for (var i = 0; i < TouchList.Count; i++)
            TouchList[i] = TouchList[i] with { Phase = TouchPhase.Ended };
    }

    internal static void EndFrame()
    {
        Keys.EndFrame();
        Mouse.EndFrame();
        Pad.EndFrame();
        Wheel = 0;
        TypedText = "";
        ForgetLiftedFingers();
    }

    internal static void Reset()
    {
        IsSuspended = false;
        ReleaseAll();
        EndFrame();
        MousePosition = Vector2.Zero;
        IsPadConnected = false;
        LastDevice = InputDevice.Mouse;
    }

    private static void ForgetLiftedFingers()
    {
        var kept = 0;
        for (var i = 0; i < TouchList.Count; i++)
        {
            if (!IsLiftedFrom(i))
                TouchList[kept++] = TouchList[i] with { Phase = TouchPhase.Held };
        }

        TouchList.RemoveRange(kept, TouchList.Count - kept);
    }

    private static bool IsLiftedFrom(int index)
    {
        for (var i = index; i < TouchList.Count; i++)
        {
            if (TouchList[i].Id == TouchList[index].Id && TouchList[i].Phase == TouchPhase.Ended)
                return true;
        }

        return false;
    }

    private static bool AnyTouchBegan() => TouchList.Exists(static touch => touch.Phase == TouchPhase.Began);

    private static void NoteUse(InputDevice device, bool used)
    {
        if (used)
            LastDevice = device;
    }
}
