/*
 * Prepares the frames of a clip once and then paints any of them from any direction. The
 * constructor poses and colours the figures and settles view, focus, scale and shift; Paint only
 * reads these fields. Placed takes a stored figure into the scaled space of the picture, and both
 * Paint and Measure go through it. For a clip with a fit, the constructor paints everything at a
 * trial scale first, so scale and shift are provisional until it ends.
 */
namespace Vyr.Tools.Baking;

/// <summary>One clip of a model, posed and coloured, so that its frames can be painted on any thread.</summary>
internal sealed class Take
{
    private const int OutlineWidth = 1;

    /// <summary>How wide a model is painted to find out how much of its bounds it really covers.</summary>
    private const float TrialWidth = 200;

    private readonly Figure[] figures;
    private readonly Viewpoint view;
    private readonly Facings facings;
    private readonly Drawing under, over;
    /// <summary>
    /// The point of the model that lands on the pivot, before shift is added.
    /// </summary>
    private readonly Vector3 focus;
    private readonly bool hasShadow;
    private readonly float scale;
    /// <summary>
    /// In picture pixels with y up; stays zero unless the clip has a fit.
    /// </summary>
    private readonly Vector2 shift;

    public Take(Model model, string name, ModelClip clip, HashSet<Part> chosen)
    {
        (Name, Clip) = (name, clip);
        var motion = model.MotionOf(clip);
        var times = Enumerable.Range(0, clip.frames).Select(clip.TimeOf);
        figures = [.. times.Select(time => Coloured(model.Rig.Pose(motion, time, chosen), model))];
        view = (clip.tilt ?? model.tilt) is { } tilt ? Viewpoint.Tilted(tilt) : Viewpoint.World;
        facings = clip.directions ?? (clip.IsFramed ? Facings.None : model.directions);
        (under, over) = (new Drawing(clip.under, model.colours, clip), new Drawing(clip.over, model.colours, clip));
        focus = clip.focus ?? Vector3.UnitZ * (clip.pivotHeight ?? model.pivotHeight);
        hasShadow = clip.shadow ?? (model.shadow && !clip.IsFramed);
        scale = clip.scale ?? model.scale;
        if (clip.fit is { } fit)
        {
            // Frame 0 in direction 0 sets the trial scale. The shift is still zero here, so
            // Measure gives offsets from the focus alone.
            scale *= TrialWidth / Window.Around(Placed(0, 0).Solids, view.Projection).Width;
            var (low, high) = Measure();
            // The larger side decides. With a fit of 64, bounds from (-100, -20) to (80, 100) give
            // 61.5 / 180 = 0.34, and a shift of (10, -40) times that brings their middle to the
            // pivot.
            var factor = (fit - 2 * OutlineWidth - 0.5f) / Math.Max(high.X - low.X, high.Y - low.Y);
            (scale, shift) = (scale * factor, (low + high) / -2 * factor);
        }
    }

    public string Name { get; }
    public ModelClip Clip { get; }

    /// <summary>In 32 steps anticlockwise from up, or one null for a clip without directions.</summary>
    public IEnumerable<int?> Directions => facings switch
    {
        Facings.Left8 => Every(4).Where(direction => direction <= ClipSet.Down),
        Facings.Left16 => Every(2).Where(direction => direction <= ClipSet.Down),
        Facings.Right8 => Every(4).Where(direction => direction is 0 or >= ClipSet.Down),
        Facings.Right16 => Every(2).Where(direction => direction is 0 or >= ClipSet.Down),
        Facings.All4 => Every(8),
        Facings.All8 => Every(4),
        Facings.All16 => Every(2),
        _ => [null],
    };

    /// <summary>
    /// Where the model's height 0 ends up after Placed, so it must change together with that
    /// method.
    /// </summary>
    private float Floor => view.Behind(shift).Z - focus.Z * scale;

    public Picture Paint(int? direction, int frame)
    {
        var figure = Placed(frame, direction ?? 0);
        var size = Clip.size ?? (Clip.fit is { } fit ? new Vector2(fit) : null);
        var window = size is { } fixedSize ? Window.Sized(fixedSize) : Window.Around(figure.Solids, view.Projection);
        // Only a framed clip without a shadow gets no floor.
        var finish = new Finish(hasShadow || !Clip.IsFramed ? Floor : null, Clip.outline, Clip.tint, Clip.haze, Clip.hazeRange);
        var painted = new Picture(new FigurePainter(figure.Solids, view, window, finish).Paint(), window.Pivot);
        var picture = Layered(painted, frame, size);
        // The remaining facings cover half a turn and leave the other half to mirrored pictures.
        // The light does not flip with them, so the mirrored figure needs a shadow of its own.
        var isMirrored = facings is not (Facings.None or Facings.All4 or Facings.All8 or Facings.All16);
        return picture with
        {
            Shadow = hasShadow ? GroundShadow.Paint(figure.Solids, view, Floor) : null,
            MirroredShadow = hasShadow && isMirrored ? GroundShadow.Paint(figure.Moved(Space.Mirror).Solids, view, Floor) : null,
            Nodes = NodesOf(figure),
        };
    }

    private static IEnumerable<int?> Every(int stride) =>
        Enumerable.Range(0, ClipSet.Turn / stride).Select(i => (int?)(i * stride));

    private Figure Coloured(Figure figure, Model model)
    {
        var palette = Palette.Shared;
        var solids = figure.Solids.Select(solid => solid.Repainted(each =>
        {
            // The clip's colours replace the model's name by name, not as a whole.
            var paint = each.Paint.Recoloured(Clip.colours.ContainsKey(each.Paint.Name) ? Clip.colours : model.colours);
            return each with { Paint = paint, Ramp = paint.RampIn(palette, each.Line) };
        }));
        // Wrecking follows recolouring because it chars the ramps set above.
        return figure with { Solids = [.. Clip.wreck ? solids.Select(Wreckage.Of) : solids] };
    }

    private Figure Placed(int frame, int direction)
    {
        var yaw = Clip.yaw + view.YawFor(direction * 360f / ClipSet.Turn);
        // The focus goes to the origin first, so that yaw and scale act around it. The shift comes
        // last because it is already in final pixels.
        var turned = Space.Move(-focus) * Space.Yaw(yaw);
        return figures[frame].Moved(turned * Matrix4x4.CreateScale(scale) * Space.Move(view.Behind(shift)));
    }

    /// <summary>The corners of what all frames cover, from the pivot.</summary>
    private (Vector2 Low, Vector2 High) Measure()
    {
        Vector2 low = new(float.MaxValue), high = new(float.MinValue);
        foreach (var (solids, _) in Directions.SelectMany(facing => figures.Select((_, frame) => Placed(frame, facing ?? 0))))
        {
            var window = Window.Around(solids, view.Projection);
            var bare = new FigurePainter(solids, view, window, new Finish(null, false, Color.White, null, default)).Paint();
            var (texture, pivot) = new Picture(bare, window.Pivot).Trimmed();
            // Rows run down but these corners have y up: a 50 by 40 texture with its pivot at (20,
            // 30) spans (-20, -10) to (30, 30).
            low = Vector2.Min(low, new Vector2(-pivot.X, pivot.Y - texture.Height));
            high = Vector2.Max(high, new Vector2(texture.Width - pivot.X, pivot.Y));
        }

        return (low, high);
    }

    private Picture Layered(Picture painted, int frame, Vector2? size)
    {
        if (Clip.under.Count + Clip.over.Count > 0)
        {
            var canvas = Drawing.Canvas(size);
            under.DrawOn(canvas, frame);
            painted.DrawOn(canvas.Texture, canvas.Pivot);
            over.DrawOn(canvas, frame);
            painted = canvas;
        }

        return size is null ? painted.Trimmed() : painted;
    }

    /// <summary>
    /// The array is indexed by node number, so gaps are filled: nodes 0 and 2 give three entries,
    /// the middle one default.
    /// </summary>
    private SheetNode[]? NodesOf(Figure figure) =>
        figure.Nodes.Count == 0 ? null : [.. Enumerable.Range(0, figure.Nodes.Keys.Max() + 1).Select(i => NodeOf(figure, i))];

    private SheetNode NodeOf(Figure figure, int number)
    {
        if (!figure.Nodes.TryGetValue(number, out var place))
            return default;

        var (at, heading) = (view.Project(place.Translation), view.Project(place.Y.AsVector3()));
        return new SheetNode(Tidy(at.X, 1), Tidy(at.Y, 1), Tidy(Maths.AngleOf(heading), 0));

        // Adding zero turns a negative zero, as -0.04 rounds to, into a plain one.
        static float Tidy(float number, int digits) => MathF.Round(number, digits) + 0f;
    }
}
