using System.Runtime.CompilerServices;

namespace Vyr.Engine;

/// <summary>Renders a score. Each distinct note of a part is synthesized once and then copied to wherever it is played.</summary>
internal sealed class ScorePlayer
{
    private const float EchoSixteenths = 3;
    private const float EchoFeedback = 0.4f;
    private const float LoopTailSeconds = 4;

    private readonly Score score;
    private readonly Vector2[] mix;
    private readonly Vector2[] echoBus;
    private readonly Vector2[] roomBus;

    private ScorePlayer(Score score)
    {
        this.score = score;
        var frames = Synthesizer.FramesIn(score.Duration + (score.Loops ? LoopTailSeconds : 0));
        (mix, echoBus, roomBus) = (new Vector2[frames], new Vector2[frames], new Vector2[frames]);
    }

    public static Vector2[] Render(Score score, Dictionary<ScorePart, List<Note>> notes)
    {
        var player = new ScorePlayer(score);
        foreach (var (part, played) in notes)
            player.Play(part, played);
        player.AddAmbience();
        return player.WithTailAtStart();
    }

    [MethodImpl(Synthesizer.HotLoop)]
    private static void AddTo(Span<Vector2> target, ReadOnlySpan<Vector2> source, Vector2 gain)
    {
        if (gain == Vector2.Zero)
            return;
        for (var i = 0; i < Math.Min(target.Length, source.Length); i++)
            target[i] += source[i] * gain;
    }

    private void Play(ScorePart part, List<Note> notes)
    {
        var sides = new Vector2(MathF.Sqrt(1 - part.pan), MathF.Sqrt(1 + part.pan));
        var loudness = notes.Select(note => note.Pitch).Distinct()
            .ToDictionary(pitch => pitch ?? 0, pitch => LoudnessOf(part, pitch));
        foreach (var alike in notes.GroupBy(note => (note.Pitch, note.Length)))
        {
            var tone = Tone(part, alike.Key.Pitch, alike.Key.Length);
            var gain = sides * Mastering.GainOf(part.level - loudness[alike.Key.Pitch ?? 0]);
            foreach (var note in alike)
            {
                var start = Synthesizer.FramesIn(Swung(note.Start) * score.SecondsPerSixteenth);
                AddTo(mix.AsSpan(start), tone, gain * note.Force);
                AddTo(echoBus.AsSpan(start), tone, gain * (note.Force * part.echo));
                AddTo(roomBus.AsSpan(start), tone, gain * (note.Force * part.reverb));
            }
        }
    }

    private Vector2[] Tone(ScorePart part, int? pitch, float sixteenths) =>
        pitch is { } note
            ? Synthesizer.Render(
                part.instrument.layers, Pitch.Frequency(note), sixteenths * part.gate * score.SecondsPerSixteenth)
            : Synthesizer.Render(part.instrument.layers, 1, null);

    /// <summary>Measured on a quarter note, so that short notes stay lighter than long ones.</summary>
    private float LoudnessOf(ScorePart part, int? pitch) => Mastering.Loudness(Tone(part, pitch, 4));

    private float Swung(float start) => start + score.swing * (1 - MathF.Abs(start % 4 - 2) / 2);

    private void AddAmbience()
    {
        var delay = EchoSixteenths * score.SecondsPerSixteenth;
        Ambience.AddEcho(echoBus, delay, EchoFeedback);
        AddTo(mix.AsSpan(Synthesizer.FramesIn(delay)), echoBus, new Vector2(1, 0.5f));
        Ambience.AddReverb(mix, roomBus, score.room, 1);
    }

    /// <summary>What rings on past the end of a loop is heard over its start, so that there is no gap.</summary>
    private Vector2[] WithTailAtStart()
    {
        var frames = mix[..Synthesizer.FramesIn(score.Duration)];
        AddTo(frames, mix.AsSpan(frames.Length), Vector2.One);
        return frames;
    }
}
