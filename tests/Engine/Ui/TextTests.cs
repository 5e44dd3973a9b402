/*
 * Checks text from line breaking to drawn pixels. TextLayout shapes a string into letters and
 * wraps them into lines, GlyphAtlas rasterises each glyph for a size, outline and fraction into a
 * shared texture page, and labels draw from there. The atlas is static, so its contents outlast a
 * single call; the tests therefore compare counts and changed rows before and after a step rather
 * than assume an empty atlas.
 */
using Vyr.Engine.Ui;

namespace Vyr.Engine.Tests;

public sealed class TextTests : UiTest
{
    [Theory]
    [InlineData("one two three", 4, "one two|three")]
    [InlineData("a\n\nb", 9, "a||b")]
    [InlineData("一二三，四五", 3.1f, "一二|三，四|五")]
    [InlineData("一二（三）", 3.1f, "一二|（三）")]
    [InlineData("<color=#ff0000>red</color> <b> 1<2", 20, "red <b> 1<2")]
    [InlineData("mmmm", 2, "mm|mm")]
    public void LinesBreakWhereEachLanguageAllows(string text, float ems, string expected)
    {
        var layout = new TextLayout();
        layout.Shape(text, UiTheme.Current.font, markup: true, capitals: false, tracking: 0);
        layout.Wrap(ems);

        // The cast to char holds because the samples stay within 16 bits.
        var letters = layout.Letters.ToArray().Select(letter => (char)letter.CodePoint).ToArray();
        Assert.Equal(
            expected, string.Join('|', layout.Lines.ToArray().Select(line => new string(letters[line.Start..line.End]))));
    }

    [Fact]
    public void ATextShrinksIntoItsRectangleAndDrawsInItsTaggedColour()
    {
        Show("""Text: { UiRect: { size: [150, 40] }, Label: { size: 40, text: "<color=#00ff00>Mission 任务</color>" } }""");

        var picture = Host.Capture();
        // A pixel counts as inked when its green is strong. White or untagged ink would be caught
        // too, and would then fail the check for low red.
        var inked = Enumerable.Range(0, picture.Pixels.Length).Where(i => picture.Pixels[i].G > 128).ToList();

        // Without this, a label that draws nothing would pass the check on each pixel below.
        Assert.True(inked.Count > 300);
        Assert.All(inked, i => Assert.True(
            picture.Pixels[i].R < 30 && Find<UiRect>("Text").Contains(new Vector2(i % picture.Width, i / picture.Width))));
    }

    [Fact]
    public void NewGlyphsMarkOnlyTheirOwnRowsOfTheAtlasToBeUploadedAgain()
    {
        var layout = new TextLayout();
        layout.Shape("Qj", UiTheme.Current.font, markup: false, capitals: false, tracking: 0);
        var (q, j) = (layout.Letters[0].Glyph!, layout.Letters[1].Glyph!);
        var page = GlyphAtlas.Get(q, 57.3f, 0, 0).Texture!;
        // Taking the rows also clears the record, so that what Q changed does not mix with the two
        // glyphs that follow.
        page.TakeChangedRows();

        var (second, third) = (GlyphAtlas.Get(j, 57.3f, 0, 0), GlyphAtlas.Get(q, 61.7f, 0, 0));

        Assert.Same(page, third.Texture);
        // The changed rows are one band from the higher glyph's top to the lower glyph's bottom,
        // reported as first row and number of rows.
        var (top, bottom) = (MathF.Min(second.Texels.Y, third.Texels.Y), MathF.Max(second.Texels.Max.Y, third.Texels.Max.Y));
        Assert.Equal(((int)top, (int)(bottom - top)), page.TakeChangedRows());
        Assert.True(bottom - top < page.Height / 4);
    }

    [Fact]
    public void GlyphsPreparedForALabelLeaveNothingToRasteriseWhenItFirstShowsATextOfThoseCharacters()
    {
        Show("""Banner: { UiRect: { size: [600, 60] }, Label: { size: 19.3, outline: 1.7, shadow: 1, capitals: true } }""");
        var banner = Find<Label>("Banner");
        // The label draws capitals, so the lower case letters have to be prepared as WARNIG and
        // the exclamation mark. ToList runs the sequence to its end before the glyphs are counted,
        // and the banner given twice must do no harm.
        Assert.NotEmpty(Lettering.Prepare([banner, banner], "warnig!").ToList());
        var prepared = GlyphAtlas.Count;

        banner.Text = "Warning!";
        Host.Capture();
        Assert.Equal(prepared, GlyphAtlas.Count);

        // Q, U, T and Z were not prepared, so the count has to rise; this shows that the equality
        // above would notice a missing glyph.
        banner.Text = "Quartz";
        Host.Capture();
        Assert.True(GlyphAtlas.Count > prepared);
    }

    /// <summary>The sums of the plain pixel-by-pixel reduction and growth, which the quick loops must give too.</summary>
    [Theory]
    [InlineData(57.3f, 0, 0, 4054932372096995070L)]
    [InlineData(57.3f, 3.5f, 0, 5232450327153249385L)]
    [InlineData(14.2f, 0, 0.5f, -1348682835593929470L)]
    [InlineData(14.2f, 1.6f, 0.9f, -2839310216905941360L)]
    [InlineData(21.7f, 2, 0.1f, 1356229345346135255L)]
    public void SmallAndOutlinedGlyphsKeepTheirShapes(float pixelsPerEm, float outline, float fraction, long expected)
    {
        var layout = new TextLayout();
        layout.Shape("g&", UiTheme.Current.font, markup: false, capitals: false, tracking: 0);

        long sum = 0;

        // A fingerprint of each glyph's size, place and pixels.
        void Add(long value) => sum = unchecked(sum * 31 + value);
        foreach (var letter in layout.Letters.ToArray())
        {
            var stamp = GlyphAtlas.Get(letter.Glyph!, pixelsPerEm, outline, fraction);
            var (left, top) = ((int)stamp.Texels.X, (int)stamp.Texels.Y);
            var (width, height) = ((int)stamp.Texels.Width, (int)stamp.Texels.Height);
            // Size and offset go in before the pixels, so a glyph that keeps its pixels but moves
            // changes the sum as well. The order matters, since each step multiplies by 31.
            foreach (var value in (long[])[width, height, (long)stamp.Offset.X, (long)stamp.Offset.Y])
                Add(value);
            // Walks the stamp row by row: with a width of 5, i = 7 is column 2 of row 1. Alpha is
            // the one channel that is summed.
            for (int i = 0; i < width * height; i++)
                Add(stamp.Texture![left + i % width, top + i / width].A);
        }

        Assert.Equal(expected, sum);
    }

    [Fact]
    public void ASteadyScreenAllocatesNothing()
    {
        Show("""
            Row:
              Shade: { blocksPointer: true }
              StackLayout: {}
              children: { A: { UiRect: { size: 90 }, Button: {}, Label: { text: Go 走, outline: 2, fit: Width } } }
            """);
        var drawList = new DrawList();
        long before = 0;

        for (int frame = 0; frame < 40; frame++)
        {
            // The first 20 frames may fill caches and grow buffers. The count is taken at frame
            // 20, and the 20 frames from there on must add nothing to it.
            before = frame == 20 ? GC.GetAllocatedBytesForCurrentThread() : before;
            Step();
            drawList.Fill();
        }

        // The counter is read before Assert.Equal is entered, so the assertion's own work is not
        // included.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
