using System.Runtime.CompilerServices;

namespace Vyr.Engine;

/// <summary>Which buttons of one device are held, and which went down or up since the last frame.</summary>
internal sealed class ButtonStates<T>
    where T : struct, Enum
{
    private static readonly int Count = Enum.GetValues<T>().Length;

    private readonly bool[] held = new bool[Count];
    private readonly bool[] pressed = new bool[Count];
    private readonly bool[] released = new bool[Count];

    public bool AnyPressed => pressed.AsSpan().Contains(true);

    public bool IsHeld(T button) => held[Index(button)];

    public bool WasPressed(T button) => pressed[Index(button)];

    public bool WasReleased(T button) => released[Index(button)];

    /// <summary>Returns whether the button has just gone down.</summary>
    public bool Set(T button, bool down)
    {
        var index = Index(button);
        if (held[index] == down)
            return false;

        held[index] = down;
        (down ? pressed : released)[index] = true;
        return down;
    }

    public void ReleaseAll()
    {
        for (var i = 0; i < Count; i++)
            released[i] |= held[i];
        Array.Clear(held);
    }

    public void EndFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
    }

    private static int Index(T button) => Unsafe.BitCast<T, int>(button);
}
