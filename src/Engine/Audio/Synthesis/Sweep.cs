namespace Vyr.Engine;

/// <summary>
/// A frequency that glides evenly in pitch through its points. Content writes one point or a list of them, each a number
/// or a note name.
/// </summary>
[Shared]
public sealed class Sweep(params float[] points) : IReadable<Sweep>
{
    public static Sweep Read(ContentNode node, ContentReader reader)
    {
        var points = reader.Read<List<string>>(node).Select(text =>
            Pitch.TryParse(text, out var note) ? Pitch.Frequency(note)
            : float.TryParse(text, out var number) && number > 0 ? number
            : throw node.Error($"'{text}' is neither a positive number nor a note such as C#4.")).ToArray();
        return points.Length > 0 ? new Sweep(points) : throw node.Error("A sweep needs at least one point.");
    }

    /// <param name="progress">From 0 to 1.</param>
    public float At(float progress)
    {
        var place = progress * (points.Length - 1);
        var index = (int)place;
        if (index >= points.Length - 1)
            return points[^1];
        return points[index] * MathF.Pow(points[index + 1] / points[index], place - index);
    }
}
