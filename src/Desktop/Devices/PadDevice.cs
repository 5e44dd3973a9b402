/*
 * Merges the state of up to four gamepads into one set of buttons, triggers and sticks, and hands
 * it to Input on each Poll. Buttons are joined by OR, while sticks and triggers are added up
 * before they are limited or compared.
 */
using Microsoft.Xna.Framework.Input;

namespace Vyr.Desktop;

/// <summary>Feeds all gamepads as one, including those that are plugged in later.</summary>
internal static class PadDevice
{
    private const int MaxPads = 4;
    private const float TriggerThreshold = 0.5f;

    private static readonly (PadButton Button, Buttons Code)[] Codes =
    [
        (PadButton.A, Buttons.A), (PadButton.B, Buttons.B), (PadButton.X, Buttons.X), (PadButton.Y, Buttons.Y),
        (PadButton.Up, Buttons.DPadUp), (PadButton.Down, Buttons.DPadDown),
        (PadButton.Left, Buttons.DPadLeft), (PadButton.Right, Buttons.DPadRight),
        (PadButton.LeftShoulder, Buttons.LeftShoulder), (PadButton.RightShoulder, Buttons.RightShoulder),
        (PadButton.LeftStick, Buttons.LeftStick), (PadButton.RightStick, Buttons.RightStick),
        (PadButton.Start, Buttons.Start), (PadButton.Back, Buttons.Back),
    ];

    public static void Poll()
    {
        var (held, left, right, triggers) = (Buttons.None, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        Input.IsPadConnected = false;
        for (var index = 0; index < MaxPads; index++)
        {
            var pad = GamePad.GetState(index, GamePadDeadZone.Circular);
            // Counted before the focus check, so a pad stays known as connected while the window
            // is in the background.
            Input.IsPadConnected |= pad.IsConnected;
            // A pad skipped here adds nothing, so whatever it held is reported as released below,
            // rather than staying down after focus is lost.
            if (!pad.IsConnected || !Runtime.HasFocus)
                continue;

            foreach (var (_, code) in Codes)
                held |= pad.IsButtonDown(code) ? code : Buttons.None;
            left += pad.ThumbSticks.Left.ToNumerics();
            right += pad.ThumbSticks.Right.ToNumerics();
            triggers += new Vector2(pad.Triggers.Left, pad.Triggers.Right);
        }

        // Sets released buttons too, since a pad that lets go sends no event of its own here.
        foreach (var (button, code) in Codes)
            Input.Set(button, (held & code) != 0);
        // Compares the sum over the pads: two triggers at 0.3 make 0.6 and count as pressed.
        Input.Set(PadButton.LeftTrigger, triggers.X >= TriggerThreshold);
        Input.Set(PadButton.RightTrigger, triggers.Y >= TriggerThreshold);
        // Two pads pushed the same way could add up to length 2; opposite pushes cancel out.
        Input.SetSticks(left.ClampedToLength(1), right.ClampedToLength(1));
    }
}
