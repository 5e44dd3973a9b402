using System.Runtime.CompilerServices;

namespace Vyr.Engine;

/// <summary>
/// Which buttons of one device are held, and which went down or up since the last frame. While suspended it still
/// follows the device, so that a button held through the suspension counts as held again when it ends.
/// </summary>
internal sealed class ButtonStates<T>
    where T : struct, Enum
{
    private static readonly int Count = Enum.GetValues<T>().Length;

    private readonly bool[] held = new bool[Count];
    private readonly bool[] pressed = new bool[Count];
    private readonly bool[] released = new bool[Count];
    private readonly bool[] down = new bool[Count];
    private bool isSuspended;

    public bool AnyPressed => pressed.AsSpan().Contains(true);

    public bool IsHeld(T button) => held[Index(button)];

    public bool WasPressed(T button) => pressed[Index(button)];

    public bool WasReleased(T button) => released[Index(button)];

    /// <summary>Returns whether the button has just gone down.</summary>
    public bool Set(T button, bool isDown)
    {
        var index = Index(button);
        down[index] = isDown;
        if (isSuspended || held[index] == isDown)
            return false;

        held[index] = isDown;
        (isDown ? pressed : released)[index] = true;
        return isDown;
    }

    /// <summary>Lets go of every button until <see cref="Resume"/>, while still noting what the device holds.</summary>
    public void Suspend()
    {
        isSuspended = true;
        LetGo();
    }

    /// <summary>
    /// Holds again what the device still holds, without a press: the press came before, and a key held through a video
    /// should steer, not fire a one-off action.
    /// </summary>
    public void Resume()
    {
        isSuspended = false;
        down.CopyTo(held);
    }

    /// <summary>Lets go of everything, the device's own state too: no release would reach a window without the focus.</summary>
    public void ReleaseAll()
    {
        LetGo();
        Array.Clear(down);
    }

    public void EndFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
    }

    private void LetGo()
    {
        for (var i = 0; i < Count; i++)
            released[i] |= held[i];
        Array.Clear(held);
    }

    private static int Index(T button) => Unsafe.BitCast<T, int>(button);
}
