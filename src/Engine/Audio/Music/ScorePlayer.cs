using System.Runtime.CompilerServices;

namespace Vyr.Engine;

/// <summary>
/// Renders a score in playing order, a stretch at a time or whole. Each distinct note of a part is synthesized once and then copied
/// to wherever it is played, onto a dry mix and the buses of the echo and the room.
/// </summary>
internal sealed class ScorePlayer
{
    private const float EchoSixteenths = 3;
    private const float EchoFeedback = 0.4f;
    private const float LoopTailSeconds = 4;

    private readonly Score score;
    private readonly List<Played> played = [];

    private ScorePlayer(Score score, Dictionary<ScorePart, List<Note>> notes)
    {
        this.score = score;
        Frames = Synthesizer.FramesIn(score.Duration);
        Length = Synthesizer.FramesIn(score.Duration + (score.Loops ? LoopTailSeconds : 0));
        foreach (var (part, partNotes) in notes)
            Place(part, partNotes);
    }

    /// <summary>The frames of one time through the score.</summary>
    private int Frames { get; }

    /// <summary>The frames that its sound lasts, with what a loop rings on into its next time through.</summary>
    private int Length { get; }

    public static Vector2[] Render(Score score, Dictionary<ScorePart, List<Note>> notes)
    {
        var player = new ScorePlayer(score, notes);
        var mix = new Vector2[player.Length];
        new Pass(player).Read(mix);
        var frames = mix[..player.Frames];
        AddTo(frames, mix.AsSpan(frames.Length), Vector2.One);
        return frames;
    }

    /// <summary>
    /// Records a loop as <see cref="Render"/> and mastering would, but a stretch at a time, so that it never needs more than its
    /// recording and a few seconds of frames besides.
    /// </summary>
    public static Recording Record(Score score, Dictionary<ScorePart, List<Note>> notes)
    {
        var player = new ScorePlayer(score, notes);
        var (start, end) = player.Ends();
        return Mastering.FinishLoop(player.Frames, end, score.TargetLoudness, () =>
        {
            var pass = new Pass(player);
            var at = 0;
            return frames =>
            {
                pass.Read(frames);
                if (at < start.Length)
                    start.AsSpan(at, Math.Min(frames.Length, start.Length - at)).CopyTo(frames);
                at += frames.Length;
            };
        });
    }

    [MethodImpl(Synthesizer.HotLoop)]
    private static void AddTo(Span<Vector2> target, ReadOnlySpan<Vector2> source, Vector2 gain)
    {
        if (gain == Vector2.Zero)
            return;
        for (var i = 0; i < Math.Min(target.Length, source.Length); i++)
            target[i] += source[i] * gain;
    }

    /// <summary>
    /// The start of a time through, with the end of the last ringing over it, and its last second, from one pass through the
    /// whole sound.
    /// </summary>
    private (Vector2[] Start, Vector2[] End) Ends()
    {
        var (start, end) = (new Vector2[Math.Min(Length - Frames, Frames)], new Vector2[Math.Min(Frames, Mixer.SampleRate)]);
        var (pass, piece) = (new Pass(this), new Vector2[Pass.PieceFrames]);
        for (var done = 0; done < Length; done += piece.Length)
        {
            var stretch = piece.AsSpan(0, Math.Min(piece.Length, Length - done));
            pass.Read(stretch);
            Keep(stretch, done, start, 0);
            Keep(stretch, done, end, Frames - end.Length);
            if (done + stretch.Length > Frames)
                AddTo(start.AsSpan(Math.Clamp(done - Frames, 0, start.Length)), stretch[Math.Max(0, Frames - done)..], Vector2.One);
        }

        var overlap = Math.Min(start.Length, Frames) - (Frames - end.Length);
        if (overlap > 0)
            start.AsSpan(start.Length - overlap, overlap).CopyTo(end);
        return (start, end);
    }

    /// <summary>Copies what a stretch that begins at the given frame has of the frames that the target keeps from its first on.</summary>
    private static void Keep(ReadOnlySpan<Vector2> stretch, int at, Span<Vector2> target, int first)
    {
        var (from, to) = (Math.Max(at, first), Math.Min(at + stretch.Length, first + target.Length));
        if (from < to)
            stretch[(from - at)..(to - at)].CopyTo(target[(from - first)..]);
    }

    private void Place(ScorePart part, List<Note> notes)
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
                played.Add(new Played(
                    start, tone, gain * note.Force, gain * (note.Force * part.echo), gain * (note.Force * part.reverb)));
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

    /// <summary>A note where it plays, and how loud on each bus.</summary>
    private sealed record Played(int Start, Vector2[] Tone, Vector2 Dry, Vector2 Echo, Vector2 Room);

    /// <summary>One time through the sound, from its first frame on, each stretch mixed with the echo and the room.</summary>
    private sealed class Pass(ScorePlayer player)
    {
        public const int PieceFrames = 8192;

        private readonly Echo echo = new(EchoSixteenths * player.score.SecondsPerSixteenth, EchoFeedback);
        private readonly Reverb reverb = new(player.score.room, 1);

        /// <summary>The echo's bus from its distance before the stretch on, since each frame repeats the one that far back.</summary>
        private Vector2[] echoBus = [];

        private Vector2[] roomBus = [];
        private int position;

        /// <summary>Fills the frames that follow the last stretch.</summary>
        public void Read(Span<Vector2> mix)
        {
            var distance = echo.Distance;
            Grow(ref echoBus, distance + mix.Length, distance);
            Grow(ref roomBus, mix.Length, 0);
            var echoes = echoBus.AsSpan(0, distance + mix.Length);
            var rooms = roomBus.AsSpan(0, mix.Length);
            mix.Clear();
            echoes[distance..].Clear();
            rooms.Clear();
            foreach (var note in player.played)
                AddNote(note, mix, echoes[distance..], rooms);

            echo.AddFrom(echoes, Math.Max(distance, 2 * distance - position));
            var heard = Math.Min(mix.Length, Math.Max(0, distance - position));
            AddTo(mix[heard..], echoes[heard..mix.Length], new Vector2(1, 0.5f));
            reverb.Add(mix, rooms);
            echoes[mix.Length..].CopyTo(echoes);
            position += mix.Length;
        }

        private static void Grow(ref Vector2[] bus, int length, int kept)
        {
            if (bus.Length >= length)
                return;
            var grown = new Vector2[length];
            bus.AsSpan(0, Math.Min(kept, bus.Length)).CopyTo(grown);
            bus = grown;
        }

        private void AddNote(Played note, Span<Vector2> mix, Span<Vector2> echoes, Span<Vector2> rooms)
        {
            var from = Math.Max(note.Start, position);
            var to = Math.Min(Math.Min(note.Start + note.Tone.Length, player.Length), position + mix.Length);
            if (from >= to)
                return;
            var tone = note.Tone.AsSpan((from - note.Start)..(to - note.Start));
            var at = from - position;
            AddTo(mix[at..], tone, note.Dry);
            AddTo(echoes[at..], tone, note.Echo);
            AddTo(rooms[at..], tone, note.Room);
        }
    }
}
