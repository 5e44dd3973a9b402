namespace Vyr.Tools.Baking;

/// <summary>Smooth, flat pieces for the user interface: nine-slice frames and glyphs, measured in canvas units.</summary>
public sealed class Skin : Recipe
{
    /// <summary>Pixels to a canvas unit, so that pieces stay sharp in a large window.</summary>
    private const int Density = 2;

    /// <summary>The size of pieces that give none.</summary>
    public Vector2 size = new(32);

    public Dictionary<string, Piece> pieces = [];

    public override void Bake(SheetBuilder sheet)
    {
        sheet.PixelsPerUnit = DrawList.PixelsPerUnit * Density;
        sheet.Smooth = true;
        foreach (var (name, piece) in pieces)
        {
            var model = piece.like is { } like
                ? pieces.GetValueOrDefault(like.Text) ?? throw like.Error("There is no such piece.")
                : piece;
            var extent = model.size ?? size;
            var lines = model == piece ? piece.draw : [.. model.draw, .. piece.draw];
            List<SkinShape> shapes =
            [
                .. lines.SelectMany(line => line.Statements()).Select(words => new SkinShape(
                    words, extent, colour =>
                        piece.colours.GetValueOrDefault(colour) ?? model.colours.GetValueOrDefault(colour, colour))),
            ];
            var (across, down) = ((int)model.border.X * Density, (int)model.border.Y * Density);
            sheet.Add(name, new Picture(Draw(shapes, extent)) { Border = new SpriteBorder(across, down, across, down) });
        }
    }

    private static Texture Draw(List<SkinShape> shapes, Vector2 extent)
    {
        var texture = new Texture((int)extent.X * Density, (int)extent.Y * Density);
        for (int i = 0; i < texture.Pixels.Length; i++)
        {
            var point = new Vector2(i % texture.Width + 0.5f, i / texture.Width + 0.5f) / Density;
            var sum = shapes.Aggregate(Vector4.Zero, (under, shape) => shape.Over(under, point, 1f / Density));
            texture.Pixels[i] = sum.W > 0.002f ? new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W) : Color.Clear;
        }
        return texture;
    }

    /// <summary>One sprite. With <c>like</c> it is another piece in its own colours, with its own shapes on top.</summary>
    public sealed class Piece
    {
        public Line? like;
        public Vector2? size;

        /// <summary>The width and the height of the edges that do not stretch.</summary>
        public Vector2 border;

        public Dictionary<string, string> colours = [];
        public List<Line> draw = [];
    }
}
