namespace Vyr;

/// <summary>The area that takes touches for the movement stick. A dynamic stick jumps under the finger and trails it.</summary>
public sealed class UiMovementJoyStickContainer : Component, IPointerDown, IDrag, IPointerUp
{
    public UiMovementJoystick joystick = null!;

    [Authored] private Graphic touchArea = null!;

    private Vector2? joystickOriginalPos;
    private bool enableDynamicJoystick;

    public void Init()
    {
        joystick.padRect.AnchoredPosition = joystickOriginalPos ??= joystick.padRect.AnchoredPosition;
        joystick.Init();
    }

    public void EnableDynamicJoystick(bool enable) => enableDynamicJoystick = enable;

    public void OnPointerDown(PointerEvent pointer)
    {
        joystick.Fade(false);
        if (Follows(pointer))
        {
            Shift(joystick.OffsetOf(pointer));
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        Vector2 overshoot = joystick.SetControlPos(joystick.OffsetOf(pointer));
        if (Follows(pointer))
        {
            Shift(overshoot);
        }
    }

    public void OnPointerUp(PointerEvent pointer) => Init();

    // The mouse aims through the area, and only takes hold of the pad itself.
    protected override void EachFrame() => touchArea.BlocksPointer = Input.LastDevice == InputDevice.Touch;

    private bool Follows(PointerEvent pointer) => enableDynamicJoystick && !pointer.IsMouse;

    private void Shift(Vector2 offset)
    {
        Vector2 centre = joystick.padRect.WorldBounds.Center;
        Rect room = touchArea.UiRect.WorldBounds.Grown(-joystick.padRect.Width / 2);
        joystick.padRect.AnchoredPosition += room.ClosestPoint(centre + offset) - centre;
    }
}
