namespace Vyr.Tools.Baking;

/// <summary>The layers of a list of effect statements.</summary>
internal sealed class Drawing(List<Line> lines, Dictionary<string, string> colours, ClipRecipe clip, float scale = 1)
{
    /// <summary>The room that a frame without a size of its own has before it is trimmed.</summary>
    private static readonly Vector2 LargestSize = new(400);

    private readonly EffectLayer[] layers =
        [.. Line.Statements(lines).Select((words, index) => new EffectLayer(words, colours, index, scale))];

    public static Picture Canvas(Vector2? size) => new(new Texture((int)(size ?? LargestSize).X, (int)(size ?? LargestSize).Y));

    public void DrawOn(Picture canvas, int frame)
    {
        // A clip that plays once is sampled in the middle of each frame, so that its first and last frames show something.
        var time = clip.loop || clip.frames == 1 ? clip.TimeOf(frame) : (frame + 0.5f) / clip.frames;
        foreach (var layer in layers)
            layer.DrawOn(canvas, time, frame, clip.loop);
    }
}
