/*
 * Passes SDL's touch, mouse and wheel events to Input as they arrive, through a watch that Listen
 * registers. Positions are turned from SDL's top-left origin to one at the bottom left.
 */
using System.Runtime.InteropServices;

namespace Vyr.Desktop;

/// <summary>
/// Feeds mouse and fingers from SDL's events: MonoGame reports no fingers, and misses a click within one frame.
/// </summary>
internal static unsafe class PointerDevice
{
    public static void Listen() => Sdl.AddEventWatch(&Watch, null);

    [UnmanagedCallersOnly]
    private static int Watch(void* state, Sdl.Event* input)
    {
        switch (input->Type)
        {
            case Sdl.EventType.FingerDown or Sdl.EventType.FingerMotion or Sdl.EventType.FingerUp:
                // Finger positions are fractions of the window: a y of 0.25 from the top becomes
                // 0.75 of the height.
                var position = new Vector2(input->FingerPosition.X, 1 - input->FingerPosition.Y) * Screen.Size;
                Input.SetTouch((int)input->Finger, position, input->Type != Sdl.EventType.FingerUp);
                break;
            case Sdl.EventType.MouseMotion or Sdl.EventType.MouseDown or Sdl.EventType.MouseUp
                when input->Mouse != Sdl.TouchMouse:
                Input.MoveMouse(new Vector2(input->MouseX + 0.5f, Screen.Height - input->MouseY - 0.5f));
                // The position is set first, so a click lands where it happened. Motion events
                // carry no button number, and buttons beyond the first three are ignored.
                if (input->Type != Sdl.EventType.MouseMotion && ButtonOf(input->Button) is { } button)
                    Input.Set(button, input->Type == Sdl.EventType.MouseDown);
                break;
            case Sdl.EventType.MouseWheel:
                Input.TurnWheel(input->WheelY);
                break;
        }

        return 0;
    }

    private static MouseButton? ButtonOf(byte number) => number switch
    {
        1 => MouseButton.Left,
        2 => MouseButton.Middle,
        3 => MouseButton.Right,
        _ => null,
    };
}
