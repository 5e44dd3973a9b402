namespace Vyr.Tools.Baking;

/// <summary>A recipe of solids on joints, baked in every pose and direction that its clips ask for.</summary>
public sealed class Model : Recipe
{
    public Dictionary<string, List<Line>> parts = [];
    public Dictionary<string, ModelClip> clips = [];

    /// <summary>Bakes every part without a parent by itself. A clip is named by the part and the key, unless "plain".</summary>
    public Dictionary<string, ModelClip> each = [];

    /// <summary>What the colour names of the parts stand for.</summary>
    public Dictionary<string, string> colours = [];

    public Facings directions;

    /// <summary>Degrees from the vertical of a true view. Without it the model is seen as the world's ground is.</summary>
    public float? tilt;
    public float scale = 1;

    /// <summary>How far above the ground the sprite's pivot lies.</summary>
    public float pivotHeight;
    public bool shadow = true;
    public int seed;

    private Rig? rig;
    private bool isRigging;

    public override bool HasSheet => clips.Count + each.Count > 0;

    internal Rig Rig
    {
        get
        {
            isRigging = true;
            try
            {
                return rig ??= new Rig(parts, seed);
            }
            finally
            {
                isRigging = false;
            }
        }
    }

    public override void Bake(SheetBuilder sheet)
    {
        var takes = clips.Select(clip => new Take(this, clip.Key, clip.Value, ChosenParts(clip.Value, Rig.Roots))).ToList();
        foreach (var root in Rig.Roots.Where(root => !root.IsHidden))
        {
            takes.AddRange(each.Select(clip =>
                new Take(this, root.Name + (clip.Key == "plain" ? "" : clip.Key), clip.Value, ChosenParts(clip.Value, [root]))));
        }

        var frames = takes.SelectMany(take => take.Directions.SelectMany(direction =>
            Enumerable.Range(0, take.Clip.frames).Select(frame => (Take: take, Direction: direction, Frame: frame)))).ToList();
        var pictures = InParallel(frames.Count, i => frames[i].Take.Paint(frames[i].Direction, frames[i].Frame));
        foreach (var clip in frames.Zip(pictures).GroupBy(pair => (pair.First.Take, pair.First.Direction), pair => pair.Second))
        {
            var (take, direction) = clip.Key;
            var name = direction is null ? take.Name : $"{take.Name}_{direction}";
            sheet.AddClip(name, [.. clip], take.Clip.fps, take.Clip.loop, take.Clip.EventsFacing(direction ?? ClipSet.Down));
        }
    }

    /// <summary>The solids of the model or of one of its parts, for another model to use.</summary>
    internal List<Solid> Piece(string? part, string? clipName, Dictionary<string, string> recolouring, Line line)
    {
        if (isRigging)
            throw line.Error("A model cannot use itself.");

        var clip = clipName is null ? new ModelClip() : FindClip(clipName, line);
        var chosen = ChosenParts(clip, part is null ? Rig.Roots : [Rig.Find(part, line)]);
        var solids = Rig.Pose(MotionOf(clip), 0, chosen).Solids;
        var own = recolouring.Concat(clip.colours).Concat(colours).DistinctBy(pair => pair.Key).ToDictionary();
        return [.. solids.Select(solid => solid.Repainted(each => each with { Paint = each.Paint.Recoloured(own) }))];
    }

    protected override void WhenLoaded() => ClipRecipe.Check(clips.Concat(each));

    internal Motion MotionOf(ModelClip clip)
    {
        var layers = new List<ModelClip> { clip };
        while (layers[0].like is { } like)
        {
            var beneath = FindClip(like.Text, like);
            layers.Insert(0, layers.Contains(beneath) ? throw like.Error("A clip cannot be like itself.") : beneath);
        }

        return new Motion(layers.SelectMany(layer => layer.pose), clip.loop, Rig);
    }

    private ModelClip FindClip(string name, Line line) =>
        clips.GetValueOrDefault(name) ?? throw line.Error($"There is no clip '{name}'.");

    private HashSet<Part> ChosenParts(ModelClip clip, List<Part> roots)
    {
        var chosen = roots.SelectMany(Rig.Family).Except(Families(clip.hide));
        return [.. clip.only.Count > 0 ? chosen.Intersect(Families(clip.only)) : chosen];

        IEnumerable<Part> Families(List<Line> names) => names.SelectMany(name => Rig.Family(Rig.Find(name.Text, name)));
    }
}
