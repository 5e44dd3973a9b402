/*
 * Turns one frame of raw input into pointer and focus calls. Handle must run once a frame, since
 * it reads that frame's presses and counts the repeat delay down by its duration. The mouse keeps
 * a single tracker, while a finger has its own from touch to lift. Directions are handled before
 * the submit press, so a submit in the same frame acts on the control that the move has just
 * reached.
 */
namespace Vyr.Engine.Ui;

/// <summary>Feeds the mouse, fingers, keys and gamepad to the toolkit once a frame.</summary>
internal sealed class UiInput
{
    private const float FirstRepeat = 0.4f;
    private const float NextRepeat = 0.11f;
    private const float StickThreshold = 0.55f;

    private static readonly (Key Key, PadButton Button, Vector2 Direction)[] Arrows =
    [
        (Key.Up, PadButton.Up, Vector2.UnitY),
        (Key.Down, PadButton.Down, -Vector2.UnitY),
        (Key.Left, PadButton.Left, -Vector2.UnitX),
        (Key.Right, PadButton.Right, Vector2.UnitX),
    ];

    private readonly Dictionary<int, PointerTracker> fingers = [];
    private Vector2 heldDirection;
    private float untilRepeat;

    public PointerTracker Mouse { get; } = new(isMouse: true);

    public void Handle()
    {
        UiFocus.IsShown = Input.LastDevice is InputDevice.Keyboard or InputDevice.Gamepad;
        if (!Runtime.HasFocus && Mouse.IsDown)
            Mouse.Cancel();
        HandleMouse();
        for (int i = 0; i < Input.Touches.Count; i++)
            HandleFinger(Input.Touches[i]);
        HandleDirections();
        if (Input.WasPressed(PadButton.A)
            || (Input.WasPressed(Key.Enter) && !Input.IsHeld(Key.LeftAlt) && !Input.IsHeld(Key.RightAlt)))
            UiFocus.Submit();
    }

    private static Vector2? PressedDirection()
    {
        foreach (var (key, button, direction) in Arrows)
        {
            if (Input.WasPressed(key) || Input.WasPressed(button))
                return direction;
        }
        return null;
    }

    private static Vector2 HeldDirection()
    {
        foreach (var (key, button, direction) in Arrows)
        {
            if (Input.IsHeld(key) || Input.IsHeld(button))
                return direction;
        }
        var stick = Input.LeftStick;
        if (stick.Length() < StickThreshold)
            return Vector2.Zero;
        // The longer axis wins and a tie goes to the vertical one: (0.6, -0.3) has a length of
        // about 0.67, passes the threshold and gives (1, 0).
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new(MathF.Sign(stick.X), 0) : new(0, MathF.Sign(stick.Y));
    }

    private void HandleMouse()
    {
        Mouse.MoveTo(Input.MousePosition);
        // The old press ends before a new one starts, in case both fall in one frame.
        if (Mouse.IsDown && Input.WasReleased(MouseButton.Left))
            Mouse.Release();
        if (Input.WasPressed(MouseButton.Left))
            Mouse.Press();
        // A click shorter than a frame was pressed just above but is no longer held, so it is
        // completed here.
        if (Mouse.IsDown && !Input.IsHeld(MouseButton.Left))
            Mouse.Release();
        if (Input.Wheel != 0)
            Dispatch.To<IWheel, float>(
                Dispatch.Nearest<IWheel>(Mouse.Over), Input.Wheel, static (handler, by) => handler.OnWheel(by));
    }

    private void HandleFinger(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
            fingers[touch.Id] = new PointerTracker(isMouse: false);
        // A touch that was never seen to begin has no tracker and is ignored.
        if (!fingers.TryGetValue(touch.Id, out var finger))
            return;
        finger.MoveTo(touch.Position);
        if (touch.Phase == TouchPhase.Began)
            finger.Press();
        if (touch.Phase != TouchPhase.Ended)
            return;
        finger.Release();
        finger.Hover(null);
        fingers.Remove(touch.Id);
    }

    private void HandleDirections()
    {
        var pressed = PressedDirection();
        var direction = pressed ?? HeldDirection();
        // A fresh press or a changed direction moves at once, then again after 0.4 seconds and
        // about every 0.11 while held. Zero is stored too, so letting go and pushing the same way
        // again counts as new.
        bool isNew = pressed != null || direction != heldDirection;
        heldDirection = direction;
        untilRepeat -= Time.UnscaledDelta;
        if (direction == Vector2.Zero || (!isNew && untilRepeat > 0))
            return;
        untilRepeat = isNew ? FirstRepeat : NextRepeat;
        UiFocus.Move(direction);
    }
}
