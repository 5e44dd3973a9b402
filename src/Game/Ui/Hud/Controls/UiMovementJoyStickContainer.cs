namespace Vyr;

/// <summary>The area that takes touches for the movement stick. A dynamic stick jumps under the finger and trails it.</summary>
public sealed class UiMovementJoyStickContainer : Component, IPointerDown, IDrag, IPointerUp
{
    public UiMovementJoystick joystick = null!;

    [Authored] private Graphic touchArea = null!;

    private UiRect containerRect = null!;
    private UiRect joystickPadRect = null!;
    private Vector2 containerHalfSize;
    private Vector2 containerFullSize;

    /// <summary>Half the stick's size.</summary>
    private Vector2 controlSize;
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
        MeasureSizes();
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

    protected override void WhenStarted() => MeasureSizes();

    // The mouse aims through the area, and only takes hold of the pad itself.
    protected override void EachFrame() => touchArea.BlocksPointer = Input.LastDevice == InputDevice.Touch;

    private bool Follows(PointerEvent pointer) => enableDynamicJoystick && !pointer.IsMouse;

    /// <summary>Again at every touch, as the area stretches with the window.</summary>
    private void MeasureSizes()
    {
        (containerRect, joystickPadRect) = (touchArea.UiRect, joystick.padRect);
        containerFullSize = containerRect.Size;
        containerHalfSize = containerFullSize / 2;
        controlSize = joystickPadRect.Size / 2;
    }

    /// <summary>Moves the stick by an offset, as far as it stays wholly inside the area.</summary>
    private void Shift(Vector2 offset)
    {
        Vector2 centre = joystickPadRect.WorldBounds.Center - containerRect.WorldBounds.Center;
        var rim = new Vector2(controlSize.X);
        Vector2 moved = Vector2.Clamp(centre + offset + containerHalfSize, rim, containerFullSize - rim) - containerHalfSize;
        joystickPadRect.AnchoredPosition += moved - centre;
    }
}
