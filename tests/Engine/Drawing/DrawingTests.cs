/*
 * Checks what the engine draws for sprites, lines, cameras and effects, without opening a window.
 * Most tests place scene objects, let the HeadlessHost build a draw list, and compare its world
 * quads, or the picture SoftwareRenderer makes of it, with worked-out values. Sprite and Drawn
 * form a pair: the first puts an id into the red of a colour, the second reads the ids back in
 * drawing order. The constructor sets the sorting layers and a 960 by 540 screen before each test,
 * and the window tests resize that screen before they add their camera.
 */
namespace Vyr.Engine.Tests;

public sealed class DrawingTests : EngineTest
{
    /// <summary>
    /// C# runs field initialisers before the base constructor, so the host is built before
    /// EngineTest has started the engine.
    /// </summary>
    private readonly HeadlessHost host = new();

    public DrawingTests()
    {
        // Listed from the layer drawn first to the one drawn last. Tests pick Ground and Air by
        // name and count on Default lying between them.
        Write("Layers", "{ is: Layers, sorting: [Ground, Shadow, Default, Air] }");
        Screen.Resize(960, 540);
    }

    [Fact]
    public void SortsByLayerThenOrderThenHeightAndLeavesOutWhatIsOffScreen()
    {
        // Each id is its expected place. The layer decides first, so 1 leads from Ground and 5
        // ends in Air whatever their heights. Order then puts 4 after 2 and 3, and height puts 2
        // at y 1 before 3 at y -1. Sprite 8 is above the view and 9 is disabled, so neither yields
        // a quad.
        Sprite(5, y: 5).SortingLayer = "Air";
        Sprite(4, y: 3).SortingOrder = 1;
        Sprite(3, y: -1);
        Sprite(2, y: 1);
        Sprite(1, y: -5).SortingLayer = "Ground";
        Sprite(8, y: 40);
        Sprite(9, y: 0).Enabled = false;

        Assert.Equal([1, 2, 3, 4, 5], Drawn());
    }

    [Fact]
    public void AGroupIsSortedAsOneUntilAMemberLeavesIt()
    {
        var hull = Sprite(1, y: 0);
        hull.SceneObject.Add<SortingGroup>();
        var turret = Sprite(2, y: 2);
        turret.SortingOrder = 5;
        turret.Transform.SetParent(hull.Transform);
        Sprite(3, y: -1);
        // The turret's order of 5 counts only inside the group, which sorts as a whole at the
        // hull's height of 0 and so comes before sprite 3 at -1.
        Assert.Equal([1, 2, 3], Drawn());

        turret.Transform.SetParent(null);
        // Without the group, order 5 is compared with that of sprite 3 and puts the turret last.
        Assert.Equal([1, 3, 2], Drawn());

        turret.Transform.SetParent(hull.Transform);
        turret.SortingLayer = "Ground";
        Assert.Equal([2, 1, 3], Drawn());
    }

    [Fact]
    public void AShadowLiesUnderEveryoneAndKeepsItsSideWhenTheSpriteIsMirrored()
    {
        var shadow = new Sprite(Texture.White, new Rect(0, 0, 1, 1), Vector2.Zero, 1);
        Sprite(1, y: 3);
        var caster = Sprite(2, y: 0);
        caster.Sprite = new Sprite(Texture.White, 1) { Shadow = shadow };
        caster.Transform.LocalScale = new Vector2(-1, 1);

        Assert.Equal([255, 1, 2], Drawn());
        // The shadow spans x 0 to 1 from its pivot. Had it followed the caster's scale of -1, this
        // corner would lie at -1.
        Assert.Equal(1, host.Draw().World.Quads[0].B.Position.X);
    }

    /// <summary>
    /// A 3 by 3 sprite with a border of 1 splits into nine pieces once a size is set, and stays one
    /// quad otherwise. The flash adds a single quad in both cases, hence 2 and 10 rather than 18.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 9)]
    [InlineData(false, true, 2)]
    [InlineData(true, true, 10)]
    public void ABorderedSpriteIsSlicedOnlyWhenSizedAndAFlashAddsItsShape(bool sized, bool flashed, int quads)
    {
        var renderer = Square(0, Color.White);
        renderer.Sprite = new Sprite(Texture.White, new Rect(0, 0, 3, 3), Vector2.Zero, 1) { Border = new SpriteBorder(1, 1, 1, 1) };
        if (sized)
            renderer.Size = new Vector2(6, 6);
        if (flashed)
            renderer.Overlay = Color.White;

        Assert.Equal(quads, host.Draw().World.Quads.Length);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void PixelArtEnlargedForTheUiRepeatsEachPixelOfItsRegionIntoASquare(int multiple)
    {
        var sheet = new Texture(5, 4);
        for (int i = 0; i < sheet.Pixels.Length; i++)
            sheet.Pixels[i] = new Pixel((byte)i, (byte)(i * 7), 3);
        // The region is inset from the sheet's left and lower index edges, so a copy that forgot
        // the region's offset would read other pixels. With a multiple of 2, column 5 of the copy
        // comes from sheet column 1 + 5 / 2 = 3.
        var sprite = new Sprite(sheet, new Rect(1, 1, 3, 2), Vector2.Zero);

        var copy = Ui.EvenPixels.Enlarged(sprite, multiple);

        Assert.Equal((3 * multiple, 2 * multiple), (copy.Texture.Width, copy.Texture.Height));
        // Pixels per unit grow with the picture, so the copy keeps the sprite's size in units.
        Assert.Equal(sprite.PixelsPerUnit * multiple, copy.PixelsPerUnit);
        for (int row = 0; row < copy.Texture.Height; row++)
        {
            for (int x = 0; x < copy.Texture.Width; x++)
                Assert.Equal(sheet[1 + x / multiple, 1 + row / multiple], copy.Texture[x, row]);
        }
    }

    [Fact]
    public void BlendsFlashesAndClipsAsTheWindowWould()
    {
        // The view is 24 units across 960 pixels, so a unit is 40 pixels and x -2, 0 and 2 land on
        // columns 400, 480 and 560. The half-strength blue flash turns red into (127, 0, 128).
        Square(-2, new Color(1, 0, 0)).Overlay = new Color(0, 0, 1, 0.5f);
        Square(0, new Color(1, 0, 0));
        Square(0, new Color(0, 1, 0)).Blend = BlendMode.Additive;
        // Components far above 1 must count as plain white: at half alpha over black they give
        // 128, not an overflowed value.
        Square(2, new Color(255, 255, 255, 0.5f));
        var list = host.Draw();
        list.Ui.Clip = new Rect(0, 0, 10, 10);
        list.Ui.AddFill(new Rect(0, 0, 50, 50), Pixel.White);

        var picture = SoftwareRenderer.Render(list, 960, 540);

        Assert.Equal(new Pixel(127, 0, 128), picture[400, 270]);
        Assert.Equal(new Pixel(255, 255, 0), picture[480, 270]);
        Assert.Equal(40 * 40, picture.Pixels.Count(pixel => pixel == new Pixel(128, 128, 128)));
        // The clip cuts the 50 by 50 fill down to 100 pixels. Interface coordinates start at the
        // bottom, which is the picture's last row, 539.
        Assert.Equal(10 * 10, picture.Pixels.Count(pixel => pixel == Pixel.White));
        Assert.Equal(Pixel.White, picture[0, 539]);
    }

    /// <summary>
    /// The view never gets smaller than 24 by 13.5 units in these cases; the spare side grows
    /// instead. At 1024 by 768 the width stays 24 and the height becomes 24 * 768 / 1024 = 18,
    /// while 3440 by 1440 keeps 13.5 and widens to 32.25.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 24, 13.5f, 2)]
    [InlineData(1024, 768, 24, 18, 2)]
    [InlineData(3440, 1440, 32.25f, 13.5f, 3)]
    public void AnyWindowShowsTheWholeDesignViewInEvenPixels(int width, int height, float across, float up, int multiple)
    {
        Screen.Resize(width, height);
        var camera = new SceneObject("Camera").Add<Camera>();

        Assert.True(Vector2.Distance(new Vector2(across, up), camera.View.Size) < 0.01f);
        Assert.Equal(camera.View.Max, camera.ScreenToWorld(Screen.Size));
        Assert.Equal(multiple * DrawList.PixelsPerUnit, new WorldTarget(camera.View, height).FromWorld.M11);
    }

    /// <summary>
    /// At 1280 by 720 a unit covers 720 / 13.5 = 53.3 pixels, which is not whole. Zoomed out by 4/3
    /// the view is 18 units high, a unit covers exactly 40 pixels, and the scale counts as whole.
    /// </summary>
    [Theory]
    [InlineData(960, 540, 1, true, 1, true)]
    [InlineData(1920, 1080, 1, true, 1, true)]
    [InlineData(1920, 1080, 1.25f, false, 1, false)]
    [InlineData(3840, 2160, 1, true, 1, true)]
    [InlineData(1280, 720, 1, false, 2, true)]
    [InlineData(1280, 720, 1.2f, false, 2, true)]
    [InlineData(1280, 720, 4f / 3, true, 2, true)]
    [InlineData(1280, 720, 1.6f, false, 2, false)]
    [InlineData(1024, 768, 1, false, 2, true)]
    [InlineData(640, 360, 1, false, 1, true)]
    [InlineData(2560, 1440, 1, false, 1, false)]
    public void AWindowDrawsTheWorldStraightWhereEnlargedArtCanKeepItsPixelsEven(
        int width, int height, float zoomedOut, bool isWhole, int magnification, bool isStraight)
    {
        Screen.Resize(width, height);
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.Position = new Vector2(3.33f, -7.1f);
        camera.HalfHeight *= zoomedOut;

        var scale = new WorldScale(camera.View, width, height);

        Assert.Equal((isWhole, magnification, isStraight), (scale.IsWhole, scale.Magnification, scale.IsStraight));
        // The view's corners must meet the window's corners, with a tolerance of 0.7 pixel. The
        // camera stands at an uneven position so that the match does not depend on round
        // coordinates.
        Assert.True(Vector2.Distance(Vector2.Transform(camera.View.Min, scale.FromWorld), Vector2.Zero) < 0.7f);
        Assert.True(Vector2.Distance(Vector2.Transform(camera.View.Max, scale.FromWorld), Screen.Size) < 0.7f);
    }

    [Fact]
    public void AScrollingLineNeverSamplesOutsideItsSprite()
    {
        var line = new SceneObject("Line").Add<LineRenderer>();
        line.Sprite = new Sprite(new Texture(32, 8), new Rect(8, 0, 8, 8), Vector2.Zero);
        (line.TextureScale, line.TextureOffset) = (1, -0.5f);
        line.SetPoints([Vector2.Zero, new Vector2(3, 0)]);

        var pieces = host.Draw().World.Quads.ToArray()
            .Select(quad => (MathF.Round(quad.A.Texel.X), MathF.Round(quad.B.Texel.X), MathF.Round(quad.B.Position.X, 3)));

        // One repeat of the sprite covers one unit and texels 8 to 16 of the sheet. The offset of
        // -0.5 starts the line halfway, at texel 12, and a new quad begins at each wrap, since a
        // single quad running past 16 would show the neighbouring art. The last piece ends at
        // texel 12 because only half a unit is left.
        Assert.Equal([(12, 16, 0.5f), (8, 16, 1.5f), (8, 16, 2.5f), (8, 12, 3)], pieces);
    }

    [Fact]
    public void AReusedEffectStartsAfreshAndLeavesPlayAlone()
    {
        var effect = new SceneObject("Effect");
        var sparks = effect.Add(new ParticleEmitter { Burst = 6, Lifetime = new Vector2(0.2f), Speed = new Vector2(1, 2) });
        var trail = effect.Add<TrailRenderer>();
        Step(3);
        Assert.Equal(6, sparks.ParticleCount);

        effect.SetActive(false);
        effect.Transform.Position = new Vector2(5, 0);
        effect.SetActive(true);
        Step(2);
        // Six and not twelve: the burst fires again on reactivation, and the particles from before
        // are gone.
        Assert.Equal(6, sparks.ParticleCount);
        // A trail that remembered its old points would stretch over the five units of the move.
        Assert.True(trail.Bounds.Width < 1);

        StepSeconds(0.3f);
        Assert.False(sparks.IsAlive);
        // The engine was started with seed 1, so an equal first value shows that the effect drew
        // nothing from the random source that play uses.
        Assert.Equal(new RandomSource(1).Value, Rng.Value);
    }

    [Fact]
    public void AFrameAllocatesNothing()
    {
        var mover = Sprite(1, y: 0);
        mover.Overlay = Color.White;
        mover.SceneObject.Add<TrailRenderer>();
        mover.SceneObject.Add(new ParticleEmitter { Rate = 100, Colors = [Color.White, Color.Red], Stretch = 1 });
        for (var i = 0; i < 100; i++)
            Sprite(2, y: i % 7);

        // A first round lets buffers grow and code compile, so that only the second round is
        // measured. The counter covers this thread alone.
        RunFrames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void RunFrames()
        {
            for (var frame = 0; frame < 90; frame++)
            {
                mover.Transform.Position = Maths.Direction(frame * 4) * 3;
                host.Step();
                host.Draw();
            }
        }
    }

    [Theory]
    [InlineData("SpriteRenderer: { sprite: Art/Gone }", "There is no sheet 'Art/Gone'")]
    [InlineData("SpriteRenderer: { sprite: Art/Box:shut }", "has no sprite 'shut'. It has: open.")]
    [InlineData("SpriteRenderer: { sortingLayer: Sky }", "no sorting layer 'Sky'")]
    [InlineData("Animator: { sheet: Art/Box, states: { idle: {} } }", "the clip 'idle'")]
    public void AFaultInContentNamesItsLine(string component, string problem)
    {
        // Saved before Write, because Write is what makes the resources reread the folder. The
        // component goes on the second line of the file, which is where the message must point.
        TestSheet.Save("Art/Box", new SheetFile { Frames = [TestSheet.Frame(0) with { Name = "open" }] });
        Write("Box", $"active: true\n{component}");

        var message = Assert.Throws<ContentException>(() => Resources.Load<SceneObject>("Box")).Message;

        Assert.StartsWith("Box.yaml:2:", message);
        Assert.Contains(problem, message);
    }

    /// <summary>A square that is known by the red of its colour.</summary>
    private static SpriteRenderer Sprite(int id, float y)
    {
        // Red is a byte, so ids must stay within 0 to 255, and 255 is also what a white quad reads
        // as.
        var renderer = Square(0, Color.FromBytes(id, 0, 0));
        renderer.Transform.Position = new Vector2(0, y);
        return renderer;
    }

    /// <summary>
    /// Engine.Sprite is spelled out because plain Sprite would mean the method above in this
    /// expression.
    /// </summary>
    private static SpriteRenderer Square(float x, Color color) =>
        new SceneObject("Square") { Transform = { Position = new Vector2(x, 0) } }
            .Add(new SpriteRenderer { Sprite = Engine.Sprite.White, Color = color });

    /// <summary>
    /// Draws a fresh frame at each call and lists one number per quad, so sliced, flashed or
    /// shadowed sprites add further entries.
    /// </summary>
    private int[] Drawn() => [.. host.Draw().World.Quads.ToArray().Select(quad => (int)quad.A.Color.R)];
}
