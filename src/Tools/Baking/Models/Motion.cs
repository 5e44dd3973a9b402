/*
 * Reads the pose lines of a clip into tracks once, in the constructor, and then works out from
 * them how a part stands at a given time. Rig.Pose calls PoseOf for each part and side that it
 * walks. Tracks keep the order of their lines, which matters because a later one can add to an
 * earlier one or replace it.
 */
namespace Vyr.Tools.Baking;

/// <summary>The key poses of a clip: for some channels of some parts, their values over time.</summary>
internal sealed class Motion
{
    private readonly List<Track> tracks = [];
    private readonly bool loops;

    public Motion(IEnumerable<Line> lines, bool loops, Rig rig)
    {
        this.loops = loops;
        foreach (var words in Line.Statements(lines))
            ReadTracks(words, rig);
    }

    private enum Channel { X, Y, Z, Roll, Pitch, Yaw, Scale, Stretch, Show, Light }

    /// <summary>How a part, or its twin on the left, stands at a time.</summary>
    public (Matrix4x4 Matrix, bool IsShown, int Light) PoseOf(Part part, bool left, float time)
    {
        // One slot for each Channel, in the order of the enum, so the two must change together.
        Span<float> value = [0, 0, 0, 0, 0, 0, 1, 1, part.IsHidden ? 0 : 1, 0];
        foreach (var track in tracks.Where(track => track.Part == part && (track.Left ?? left) == left))
        {
            var key = KeyOf(track, time + track.Phase + (left && track.Alternates ? 0.5f : 0));
            // Moves and turns from several tracks add up, but from Scale onwards the last track
            // wins: yaws of 10 and 5 give 15, while scales of 2 and 3 give 3.
            value[(int)track.Channel] = track.Channel <= Channel.Yaw ? value[(int)track.Channel] + key : key;
        }

        // The floor keeps a stretch of 0 from flattening the matrix, which RayCaster has to
        // invert.
        float scale = value[(int)Channel.Scale], stretch = Math.Max(value[(int)Channel.Stretch], 0.01f);
        var size = Matrix4x4.CreateScale(new Vector3(1, 1, stretch) * scale);
        var turn = Space.Turn(value[(int)Channel.Roll], value[(int)Channel.Pitch], value[(int)Channel.Yaw]);
        var matrix = Space.About(part.Pivot, size * turn) * Space.Move(new Vector3(value[..3]));
        return (matrix, value[(int)Channel.Show] >= 0.5f && scale > 0.01f, (int)MathF.Round(value[(int)Channel.Light]));
    }

    private float KeyOf(Track track, float time) =>
        !loops ? track.Keys.At(time) : track.Repeats ? track.Keys.At(time - MathF.Floor(time)) : track.Keys.Around(time);

    private void ReadTracks(Words words, Rig rig)
    {
        var alternates = words.Flag("alternate");
        var phase = words.Number("phase", 0);
        var target = words.Next("a part").Split('.');
        var part = rig.Find(target[0], words.Line);
        bool? left = target switch
        {
            [_] => null,
            [_, "left" or "right"] => target[1] == "left",
            _ => throw words.Line.Error("A side is written '.left' or '.right'."),
        };
        do
        {
            var name = words.Next("a channel");
            // Enum.TryParse would also accept a number such as "3", so the name must start with a
            // letter.
            if (!char.IsLetter(name[0]) || !Enum.TryParse<Channel>(name, ignoreCase: true, out var channel))
                throw words.Line.Error($"There is no channel '{name}'.");

            var values = Enumerable.Range(0, Math.Max(1, words.NumbersAhead)).Select(_ => words.Next("a value")).ToList();
            // A value "0..360" splits into two keys, and 2 keys from 1 value make the track
            // repeat; "0 360" gives 2 from 2 and does not.
            var keys = new Keys([.. values.SelectMany(value => value.Split("..")).Select(words.Parse)]);
            tracks.Add(new Track(part, left, channel, keys, Repeats: keys.Count > values.Count, phase, alternates));
        }
        while (!words.IsEmpty);
    }

    /// <summary>One that repeats jumps from its last value to its first, as a wheel does; others move back to it.</summary>
    private sealed record Track(Part Part, bool? Left, Channel Channel, Keys Keys, bool Repeats, float Phase, bool Alternates);
}
