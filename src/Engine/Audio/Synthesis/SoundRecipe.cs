namespace Vyr.Engine;

/// <summary>A sound effect: layers played together, perhaps with an echo or in a room.</summary>
public sealed class SoundRecipe : Sound
{
    private const float SeamSeconds = 0.05f;
    private const float RoomShare = 0.35f;

    public List<SoundLayer> layers = [];

    /// <summary>[seconds, feedback below 1]</summary>
    public Vector2 echo;

    /// <summary>Seconds of reverberation.</summary>
    public float room;

    /// <summary>Above 0, the layers' sustain repeats with this period, in seconds, until the sound is stopped.</summary>
    public float loop;

    private float? duration;

    public override bool Loops => loop > 0;

    public override float Duration =>
        duration ??= Loops ? loop : Synthesizer.Length(layers, null) + MathF.Max(Ambience.EchoTail(echo.X, echo.Y), room);

    private protected override Vector2[] Render() => Loops ? RenderLoop() : RenderWithAmbience(null, Duration);

    private Vector2[] RenderWithAmbience(float? noteLength, float seconds)
    {
        var frames = Synthesizer.Render(layers, 1, noteLength);
        Array.Resize(ref frames, Synthesizer.FramesIn(seconds));
        Ambience.AddEcho(frames, echo.X, echo.Y);
        if (room > 0)
            Ambience.AddReverb(frames, frames, room, RoomShare);
        return frames;
    }

    /// <summary>Takes the second period, when the attack is over, and blends the start of the third into its own.</summary>
    private Vector2[] RenderLoop()
    {
        var seconds = 2 * (loop + SeamSeconds);
        var held = RenderWithAmbience(seconds, seconds);
        var (period, seam) = (Synthesizer.FramesIn(loop), Synthesizer.FramesIn(MathF.Min(SeamSeconds, loop)));
        var frames = held[period..(2 * period)];
        for (var i = 0; i < seam; i++)
            frames[i] = Vector2.Lerp(held[2 * period + i], frames[i], (float)i / seam);
        return frames;
    }
}
