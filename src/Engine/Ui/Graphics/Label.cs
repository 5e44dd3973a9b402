namespace Vyr.Engine.Ui;

/// <summary>The side of a label's rectangle that follows its text.</summary>
public enum LabelFit { None, Width, Height }

/// <summary>
/// A text in a rectangle. It wraps, and shrinks as far as it must to fit. With a <see cref="Term"/> it follows the language
/// by itself.
/// </summary>
public sealed class Label : Graphic, IArranges
{
    private const float SmallestShare = 0.55f;
    private const float ShrinkStep = 0.94f;

    /// <summary>Ems from the middle of a line down to its baseline, which centres capitals and Chinese characters.</summary>
    private const float BaselineDrop = 0.35f;

    private readonly TextLayout layout = new();

    [Authored] private string text = "";
    [Authored, Term] private string term = "";

    private int translatedInto = -1;
    private (string? Text, Font? Font, float Size, Vector2 Room) laidOut;
    private float fittedSize;

    public string Text
    {
        get
        {
            if (term != "" && translatedInto != Localization.LanguageIndex)
                (text, translatedInto) = (Localization.Get(term), Localization.LanguageIndex);
            return text;
        }
        set => (text, term) = (value, "");
    }

    /// <summary>The term that it shows; setting <see cref="Text"/> clears it.</summary>
    public string Term
    {
        get => term;
        set => (text, term, translatedInto) = ("", value, -1);
    }

    public Font? Font { get; set; }

    /// <summary>Canvas units to an em.</summary>
    public float Size { get; set; } = 20;

    public Anchor Align { get; set; } = Anchor.Centre;
    public LabelFit Fit { get; set; }
    public bool Wraps { get; set; } = true;
    public bool Shrinks { get; set; } = true;
    public bool Capitals { get; set; }

    /// <summary>Whether colour tags are obeyed. Off for what players type.</summary>
    public bool Markup { get; set; } = true;

    /// <summary>Ems from one baseline to the next.</summary>
    public float LineHeight { get; set; } = 1.25f;

    /// <summary>Ems added between letters.</summary>
    public float Tracking { get; set; }

    public float Outline { get; set; }
    public Color OutlineColor { get; set; } = new(0.03f, 0.05f, 0.09f, 1);

    /// <summary>Canvas units by which a copy in the outline's colour is dropped.</summary>
    public float Shadow { get; set; }

    /// <summary>The size of the text as it is drawn.</summary>
    public Vector2 TextSize
    {
        get
        {
            LayOut();
            return Extent(fittedSize);
        }
    }

    /// <summary>Whether the text spills out of the rectangle, even at its smallest.</summary>
    public bool Overflows => TextSize.X > UiRect.Width + 1 || TextSize.Y > UiRect.Height + 1;

    /// <summary>The place in the text before which a caret is drawn; -1 for none.</summary>
    [Transient]
    internal int Caret { get; set; } = -1;

    /// <summary>How its glyphs are rasterised at so many pixels to a canvas unit, before the text shrinks to fit.</summary>
    internal Lettering.Style StyleAt(float pixelsPerUnit) =>
        new(Font ?? UiTheme.Current.font, Size * pixelsPerUnit, Outline > 0 || Shadow != 0 ? Outline * pixelsPerUnit : -1, Capitals);

    void IArranges.Arrange()
    {
        if (Fit != LabelFit.None)
            UiRect.SetLength(Fit == LabelFit.Width ? 0 : 1, Fit == LabelFit.Width ? TextSize.X : TextSize.Y);
    }

    protected internal override void Paint(in Brush brush)
    {
        LayOut();
        if (Shadow != 0)
            PaintLetters(brush, Outline, -Shadow, isInk: false);
        if (Outline > 0)
            PaintLetters(brush, Outline, 0, isInk: false);
        PaintLetters(brush, 0, 0, isInk: true);
        if (Caret >= 0)
            PaintCaret(brush);
    }

    private Vector2 Extent(float size) => new Vector2(layout.Width, 1 + (layout.Lines.Length - 1) * LineHeight) * size;

    private void LayOut()
    {
        var room = UiRect.Size;
        if (Fit != LabelFit.None)
            room[Fit == LabelFit.Width ? 0 : 1] = float.PositiveInfinity;
        Font ??= UiTheme.Current.font;
        if (laidOut == (Text, Font, Size, room))
            return;
        laidOut = (Text, Font, Size, room);

        layout.Shape(Text, Font, Markup, Capitals, Tracking);
        for (fittedSize = Size; ; fittedSize *= ShrinkStep)
        {
            layout.Wrap(Wraps ? room.X / fittedSize : float.PositiveInfinity);
            var spare = room - Extent(fittedSize);
            if (!Shrinks
                || fittedSize * ShrinkStep < Size * SmallestShare || (spare is { X: > -0.5f, Y: > -0.5f } && !layout.CutsAWord))
                return;
        }
    }

    private Vector2 StartOfLine(int line)
    {
        var box = UiRect.Bounds;
        var extent = Extent(fittedSize) with { X = layout.Lines[line].Width * fittedSize };
        var corner = box.Min + (box.Size - extent) * Align.Point();
        return corner + new Vector2(0, extent.Y - (0.5f + BaselineDrop + line * LineHeight) * fittedSize);
    }

    private void PaintLetters(in Brush brush, float outline, float rise, bool isInk)
    {
        for (int line = 0; line < layout.Lines.Length; line++)
        {
            var pen = StartOfLine(line) + new Vector2(0, rise);
            foreach (var letter in layout.Letters[layout.Lines[line].Start..layout.Lines[line].End])
            {
                var color = isInk ? Tinted(letter.Color ?? Color) : OutlineColor;
                if (!isInk || letter.Color != null)
                    color = new Color(color.R, color.G, color.B, color.A * Color.A);
                if (letter.Glyph != null)
                    PaintGlyph(brush, letter.Glyph, pen, outline, brush.Faded(color));
                pen.X += letter.Advance * fittedSize;
            }
        }
    }

    /// <summary>Upright, unscaled text lands on whole pixels, so that it stays sharp.</summary>
    private void PaintGlyph(in Brush brush, Glyph glyph, Vector2 pen, float outline, Pixel color)
    {
        var matrix = Matrix3x2.CreateScale(1 / brush.PixelsPerUnit) * Matrix3x2.CreateTranslation(pen) * brush.Matrix;
        float fraction = 0;
        if (brush.IsOnScreen && MathF.Abs(matrix.M11 - 1) + MathF.Abs(matrix.M22 - 1) < 0.001f)
        {
            fraction = matrix.M31 - MathF.Floor(matrix.M31);
            matrix = Matrix3x2.CreateTranslation(MathF.Floor(matrix.M31), MathF.Round(matrix.M32));
        }
        var stamp = GlyphAtlas.Get(glyph, fittedSize * brush.PixelsPerUnit, outline * brush.PixelsPerUnit, fraction);
        if (stamp.Texture != null)
            brush.Quads.Add(stamp.Texture, stamp.Texels, new Rect(stamp.Offset, stamp.Texels.Size), matrix, color);
    }

    private void PaintCaret(in Brush brush)
    {
        var pen = StartOfLine(0);
        foreach (var letter in layout.Letters)
            pen.X += letter.Index < Caret ? letter.Advance * fittedSize : 0;
        var bar = new Rect(pen.X, pen.Y - 0.2f * fittedSize, 2, 1.1f * fittedSize);
        brush.Quads.Add(Texture.White, new Rect(0, 0, 1, 1), bar, brush.Matrix, brush.Faded(Color));
    }
}
