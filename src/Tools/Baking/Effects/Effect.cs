namespace Vyr.Tools.Baking;

/// <summary>A recipe of flat, animated shapes: explosions, sparks, bullets, beams and markers.</summary>
public sealed class Effect : Recipe
{
    public Dictionary<string, EffectClip> clips = [];

    /// <summary>What the colour names of the statements stand for.</summary>
    public Dictionary<string, string> colours = [];

    public override void Bake(SheetBuilder sheet)
    {
        foreach (var (name, clip) in clips)
        {
            var drawing = new Drawing(clip.draw, colours, clip, clip.scale);
            var pictures = InParallel(clip.frames, frame => Paint(drawing, clip, frame));
            sheet.AddClip(name, pictures, clip.fps, clip.loop, clip.EventsFacing(0));
        }
    }

    protected override void WhenLoaded() => ClipRecipe.Check(clips);

    private static Picture Paint(Drawing drawing, EffectClip clip, int frame)
    {
        var canvas = Drawing.Canvas(clip.size);
        drawing.DrawOn(canvas, frame);
        return clip.size is null ? canvas.Trimmed() : canvas;
    }
}

/// <summary>A clip of an effect. Its statements are drawn one over the other.</summary>
public sealed class EffectClip : ClipRecipe
{
    public List<Line> draw = [];
    public float scale = 1;
}
