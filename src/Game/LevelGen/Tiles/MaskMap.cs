namespace Vyr;

/// <summary>
/// Marks cells: those that a generator must leave open, or that the scatter must leave alone. Content marks them with
/// <c>areas</c> of cells, or draws <c>rows</c> from the top down in which a dot marks a square of
/// <c>scale</c> cells a side.
/// </summary>
public sealed class MaskMap : IReadable<MaskMap>
{
    public bool[] map = [];
    public int width;
    public int height;
    public bool invertMask;

    public MaskMap(int w, int h) => Init(w, h);

    public static MaskMap Read(ContentNode node, ContentReader reader) => reader.Read<Written>(node).ToMask();

    public void Init(int w, int h) => (width, height, map) = (w, h, new bool[w * h]);

    public void SetMask(int col, int row, bool v) => map[col + row * width] = v;

    /// <summary>Cells beyond the mask's own size are not marked.</summary>
    public bool GetMask(int col, int row) => (uint)col < width && (uint)row < height && map[col + row * width];

    public bool GetInvertedMask(int col, int row) => GetMask(col, row) ^ invertMask;

    private sealed class Written
    {
        public Rect[] areas = [];
        public string rows = "";
        public int scale = 1;
        public bool invertMask;

        public MaskMap ToMask()
        {
            Rect[] all = [.. areas, .. TextGrid.Cells(rows).Where(cell => cell.Mark == '.').Select(AreaOf)];
            if (all.Any(area => area.X < 0 || area.Y < 0))
                throw new ContentException("A mask's areas cannot start below zero.");

            var size = all.Aggregate(Vector2.Zero, (max, area) => Vector2.Max(max, area.Max));
            var mask = new MaskMap((int)size.X, (int)size.Y) { invertMask = invertMask };
            foreach (var area in all)
            {
                for (var row = (int)area.Y; row < (int)area.Max.Y; row++)
                    mask.map.AsSpan((int)area.X + row * mask.width, (int)area.Width).Fill(true);
            }

            return mask;
        }

        private Rect AreaOf((int X, int Y, char Mark) cell) => new(cell.X * scale, cell.Y * scale, scale, scale);
    }
}
