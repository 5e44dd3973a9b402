using System.Runtime.CompilerServices;

namespace Vyr.Engine;

/// <summary>Repeats that change sides and grow duller.</summary>
internal sealed class Echo(float delay, float feedback)
{
    private Vector2 dulled;

    /// <summary>Frames between a sound and its repeat.</summary>
    public int Distance { get; } = Synthesizer.FramesIn(delay);

    /// <summary>Adds the repeats to the frames from the first given one on; the distance before it is the sound they repeat.</summary>
    [MethodImpl(Synthesizer.HotLoop)]
    public void AddFrom(Span<Vector2> frames, int first)
    {
        for (var i = first; i < frames.Length && feedback > 0; i++)
        {
            dulled += (frames[i - Distance] - dulled) * Ambience.Brightness;
            frames[i] += new Vector2(dulled.Y, dulled.X) * feedback;
        }
    }
}
