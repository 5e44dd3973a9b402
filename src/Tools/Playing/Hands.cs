using Vyr.Engine.Ui;

namespace Vyr.Tools.Playing;

/// <summary>The keyboard and the mouse: the only way in which the autopilot acts on a fight.</summary>
internal sealed class Hands
{
    /// <summary>The sine of 22.5 degrees, from which on a direction needs the key of an axis.</summary>
    private const float KeyThreshold = 0.38f;

    private readonly ControlBindings bindings = ControlBindings.Current;
    private readonly List<ControlAction> taps = [];

    public void Steer(Vector2 direction)
    {
        Hold(ControlAction.Right, direction.X > KeyThreshold);
        Hold(ControlAction.Left, direction.X < -KeyThreshold);
        Hold(ControlAction.Up, direction.Y > KeyThreshold);
        Hold(ControlAction.Down, direction.Y < -KeyThreshold);
    }

    public static void PointAt(Vector2 place)
    {
        if (Camera.Main is { } camera)
            Input.MoveMouse(camera.WorldToScreen(place));
    }

    public void Hold(ControlAction action, bool down)
    {
        var binding = bindings[action];
        if (binding.keys is [var key, ..])
            Input.Set(key, down);
        else if (binding.mouse is { } button && !(down && WouldClickTheHud(button)))
            Input.Set(button, down);
    }

    /// <summary>Holds a control until the next <see cref="EndTaps"/>.</summary>
    public void Tap(ControlAction action)
    {
        Hold(action, true);
        taps.Add(action);
    }

    public void EndTaps()
    {
        foreach (var action in taps)
            Hold(action, false);
        taps.Clear();
    }

    private static bool WouldClickTheHud(MouseButton button) =>
        !Input.IsHeld(button) && UiSystem.HitTest(Input.MousePosition) != null;
}
