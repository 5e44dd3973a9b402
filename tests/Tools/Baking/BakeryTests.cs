/*
 * Bakes small YAML recipes in a temporary folder and checks the sheets that come out: pixels,
 * nodes, events, staleness and error messages. Write saves a file and restarts the runtime on the
 * folder; Bake writes the recipe Art/Thing, bakes it and loads the sheet from disk; ColourAt then
 * turns a pixel into a colour name. The constructor writes the palette first, because the recipes
 * name its colours. The rifleman's test leaves the folder and starts the runtime on the game's
 * content instead.
 */
using System.IO;
using Vyr.Tools.Baking;

namespace Vyr.Tools.Tests;

public sealed class BakeryTests : IDisposable
{
    private const string Thing = "Art/Thing";
    /// <summary>
    /// Five shades per ramp, with red using only the red channel and blue only the blue one.
    /// ColourAt relies on this to name a colour whatever its shade.
    /// </summary>
    private const string Red = "red: 100000 400000 800000 c00000 ff0000", Blue = "blue: 000010 000040 000080 0000c0 0000ff";

    private readonly string folder = Directory.CreateTempSubdirectory("qtx-bake-").FullName;

    public BakeryTests() => Write(Palette.Path, $"{{ is: Palette, ramps: {{ {Red}, {Blue} }} }}");

    /// <summary>
    /// The runtime is reset before the folder it was started on goes away.
    /// </summary>
    public void Dispose()
    {
        Runtime.Reset();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void SolidsAreMirroredCutPaintedAndRecoloured()
    {
        Write("Art/Kit", "{ is: Model, colours: { paint: red }, parts: { stud: 'box paint 0,0,2 4' } }");
        var top = Bake("""
            is: Model
            tilt: 0
            parts:
              plate: box red 10,0,2 12,20,4 mirror; cut box red 10,5,2 4,4,9; decal box blue -10,5,4 4
              stud: use Art/Kit:stud 0,20,0 paint>blue; box red 0,-20,-5 4
            clips: { idle: {} }
            """).FindSprite("idle")!;

        // The plate spans x 4 to 16 and y -10 to 10, and its twin x -16 to -4, so both lower
        // places are red and the gap at 0 is empty.
        Assert.Equal(["red", "red", "none"], ColoursAt(top, (10, -5), (-10, -5), (0, 0)));
        // The cut takes x 8 to 12 and y 3 to 7 out of the plate. The decal paints the twin at the
        // same height, and the borrowed stud comes out blue because paint is swapped for it.
        Assert.Equal(["none", "blue", "blue"], ColoursAt(top, (10, 5), (-10, 5), (0, 20)));
        // This box spans heights -7 to -3, wholly below the ground, and must not show.
        Assert.Equal("none", ColourAt(top, 0, -20));
    }

    [Fact]
    public void NodesFollowJointsTwinsAndDirections()
    {
        var sheet = Bake("""
            is: Model
            directions: Left8
            parts:
              body: box red 0,0,5 10
              arm: joint body 10,0,0 mirror; node 0,1 10,20,0
            clips:
              wave: { frames: 2, loop: true, pose: arm yaw 0 -90 alternate; body y 0 4, events: 1 Fire dir; 0 Step 3 }
            """);

        // Left8 bakes five of the eight directions, from 0 to 16. Eight steps are a quarter turn,
        // as wave_8 shows: the node at 10,20 moves to -20,10.
        Assert.Equal(["wave_0", "wave_4", "wave_8", "wave_12", "wave_16"], sheet.Clips.Select(clip => clip.Name));
        // The arm's node stands 0,20 from its joint at 10,0. In frame 0 the arm is unturned,
        // giving 10,20, while alternate turns the twin, mirrored, from -10,20 to -30,0.
        Assert.Equal([new(10, 20), new(-30, 0)], NodesOf("wave_0", 0));
        // Now the arm turns by -90, so 0,20 becomes 20,0 and the node 30,0; the body's shift of 4
        // makes it 30,4. The twin is back at rest, at -10,24.
        Assert.Equal([new(30, 4), new(-10, 24)], NodesOf("wave_0", 1));
        Assert.Equal([new(-20, 10), new(0, -30)], NodesOf("wave_8", 0));
        // Read from the saved file: the events are in frame order although the recipe lists frame
        // 1 first, and dir has become the clip's own direction, 12.
        var events = SheetFile.Load(Bakery.FileOf(Thing, ".json")).Clips.Single(clip => clip.Name == "wave_12").Events;
        Assert.Equal([new ClipEvent(0, "Step", 3), new ClipEvent(1, "Fire", 12)], events!);

        Vector2[] NodesOf(string clip, int frame) =>
            [.. sheet.FindClip(clip)!.Frames[frame].Nodes.Select(node => Vector2.Round(node.Position * DrawList.PixelsPerUnit))];
    }

    [Fact]
    public void AMirroredFrameKeepsTheSunWhereItIs()
    {
        var sprite = Bake("{ is: Model, directions: Left8, parts: { a: 'ball red 0,30,40 4' }, clips: { idle: {} } }")
            .FindSprite("idle_8")!;

        // Turned a quarter, the ball stands at x -30, and at 30 once mirrored. Its shadow must lie
        // equally far to the right both times: a middle at -20 calls for 40, where a merely
        // flipped shadow would give 20.
        var (plain, mirrored) = (Middle(sprite.Shadow!), Middle(sprite.MirroredShadow!));
        Assert.InRange(plain + 30, 5, 20);
        Assert.Equal(plain + 30, mirrored - 30, tolerance: 1);

        static float Middle(Sprite shadow) => (shadow.Bounds.X + shadow.Bounds.Width / 2) * DrawList.PixelsPerUnit;
    }

    [Fact]
    public void AnIconFillsItsSquare()
    {
        // The sprite's name joins the part a and the entry Icon. Fitted to 32 pixels, the 300 by
        // 100 box is at most 11 high, so 9 above the middle is empty while -14 and 13 lie on it.
        // Its offset of 90,40 must not matter.
        var icon = Bake("{ is: Model, tilt: 0, parts: { a: 'box red 90,40,0 300,100,9' }, each: { Icon: { fit: 32 } } }")
            .FindSprite("aIcon")!;

        Assert.Equal(new Vector2(32), icon.PixelSize);
        Assert.Equal(["red", "red", "none"], ColoursAt(icon, (-14, 0), (13, 0), (0, 9)));
    }

    [Fact]
    public void AnEffectChangesOverItsLife()
    {
        var frames = Bake("""
            is: Effect
            clips:
              pop: { frames: 2, draw: 'disc red count=2 fly=0>40 r=3; disc blue r=3 time=0.5,1' }
            """).FindClip("pop")!.Frames;

        // A frame shows the middle of its share of the life: frame 0 of 2 is at 0.25, so the two
        // discs have flown 10 of 40, to either side. Blue starts only at 0.5.
        Assert.Equal(["red", "none", "red"], ColoursAt(frames[0], (-10, 0), (0, 0), (10, 0)));
        // At 0.75 the discs are 30 out, and the blue one is inside its time.
        Assert.Equal(["none", "blue", "red"], ColoursAt(frames[1], (10, 0), (0, 0), (30, 0)));
    }

    [Theory]
    [InlineData("Art/Kit", "{ is: Model, parts: { used: ball red 0 6, other: ball blue 0 5 } }", true)]
    [InlineData("Art/Kit", "{ is: Model, parts: { used: ball red 0 5, other: ball blue 0 6 } }", false)]
    [InlineData(Palette.Path, $"{{ is: Palette, ramps: {{ {Red} glow, {Blue} }} }}", true)]
    [InlineData(Palette.Path, $"{{ is: Palette, ramps: {{ {Red}, {Blue} glow }} }}", false)]
    [InlineData(Thing, "{ is: Model, parts: { a: 'use Art/Kit:used' }, clips: { idle: { yaw: 5 } } }", true)]
    public void ASheetGoesStaleOnlyWithWhatItIsMadeOf(string path, string yaml, bool stale)
    {
        // The recipe below takes only the part used, which is red. Changes to other or to the blue
        // ramp must therefore leave the sheet fresh.
        Write("Art/Kit", "{ is: Model, parts: { used: ball red 0 5, other: ball blue 0 5 } }");
        Bake("{ is: Model, parts: { a: 'use Art/Kit:used' }, clips: { idle: {} } }");
        // Art/Kit is a model too, but without clips it is not listed as a recipe.
        Assert.Equal([Thing], Bakery.Recipes());

        Write(path, yaml);
        Assert.Equal(stale, Bakery.IsStale(Thing));
    }

    [Theory]
    [InlineData("ball green 0 5", "", "There is no colour 'green'.")]
    [InlineData("blob red 0 5", "", "There is no shape 'blob'.")]
    [InlineData("ball red 0,1 5", "", "'0,1' should be 3 numbers.")]
    [InlineData("ball red 0 5 mirorr", "", "'mirorr' means nothing here.")]
    [InlineData("box red 0 4,0,4", "", "A size must be above zero.")]
    [InlineData("joint a", "", "The joints form a ring.")]
    [InlineData("use Art/Thing", "", "A model cannot use itself.")]
    [InlineData("ball red 0 5", "pose: b yaw 4", "There is no part 'b'.")]
    [InlineData("ball red 0 5", "pose: a spin 4", "There is no channel 'spin'.")]
    [InlineData("ball red 0 5", "events: 1 Fire", "The clip's frames are 0 to 0.")]
    [InlineData("ball red 0 5", "frames: 0", "must be above zero.")]
    public void AMistakeNamesItsFile(string statement, string clip, string problem)
    {
        // The statement becomes part a and the clip text goes into idle; an empty one leaves a
        // valid clip, so each row holds a single mistake.
        var yaml = $"is: Model\nparts:\n  a: {statement}\nclips:\n  idle: {{ {clip} }}";
        var error = Assert.Throws<ContentException>(() => Bake(yaml));

        Assert.StartsWith("Art/Thing.yaml:", error.Message);
        Assert.Contains(problem, error.Message);
        // A failed bake must not pass for a finished one.
        Assert.True(Bakery.IsStale(Thing));
    }

    /// <summary>
    /// A PNG palette holds at most 256 colours, so the two cases stand on either side of that
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(256)]
    [InlineData(257)]
    public void APngKeepsEveryPixel(int colours)
    {
        var texture = new Texture(31, 20);
        // The 620 pixels run through all the colours. Pixel 256 repeats the first colour when
        // there are 256, but with 257 it is a new one: red 0, green 1, alpha 127.
        for (var i = 0; i < texture.Pixels.Length; i++)
            texture.Pixels[i] = new Pixel((byte)(i % colours), (byte)(i % colours / 256), 7, (byte)(255 - i % colours / 2));
        var file = Path.Combine(folder, "picture.png");

        CompactPng.Save(texture, file);
        Assert.Equal(texture.Pixels, Texture.LoadPng(file).Pixels);
    }

    [Fact]
    public void TheRiflemanAlwaysBakesAlikeWithHisMuzzleOnTheBarrel()
    {
        const string Rifleman = "Art/Enemies/Rifleman";
        Runtime.Start(Launcher.FindContent(), seed: 0, typeof(Bakery).Assembly);
        // Two builds within one run, so anything the first leaves behind in the recipe would show
        // in the second.
        var (first, second) = (Build(), Build());
        Assert.Equal(first.Texture.Pixels, second.Texture.Pixels);

        var clips = new SpriteSheet(first.File, first.Texture).Clips.Where(clip => clip.Name != "icon");
        Assert.All(clips.SelectMany(clip => clip.Frames), frame =>
        {
            // Steps back from the muzzle against its angle, since the node may sit just past the
            // last painted pixel of the barrel.
            var inside = frame.Nodes[0].Position * DrawList.PixelsPerUnit - Maths.Direction(frame.Nodes[0].Angle);
            Assert.NotEqual("none", ColourAt(frame, inside.X, inside.Y));
        });

        static (SheetFile File, Texture Texture) Build()
        {
            var builder = new SheetBuilder();
            Resources.Load<Recipe>(Rifleman).Bake(builder);
            return builder.Build();
        }
    }

    private static IEnumerable<string> ColoursAt(Sprite sprite, params (int X, int Y)[] places) =>
        places.Select(place => ColourAt(sprite, place.X, place.Y));

    /// <summary>What shows so many pixels right of and above the pivot.</summary>
    private static string ColourAt(Sprite sprite, float x, float y)
    {
        // Rows count down from the top while y counts up. For a sprite from -16 to 16 both ways,
        // the place 13,9 is column 29, row 7. Rounding the corner first keeps float error from
        // shifting a pixel.
        var topLeft = new Vector2(sprite.Bounds.X, sprite.Bounds.Y + sprite.Bounds.Height) * DrawList.PixelsPerUnit;
        var (column, row) = ((int)MathF.Floor(x - MathF.Round(topLeft.X)), (int)MathF.Floor(MathF.Round(topLeft.Y) - y));
        var isInside = column >= 0 && row >= 0 && column < sprite.Region.Width && row < sprite.Region.Height;
        var pixel = isInside ? sprite.Texture[(int)sprite.Region.X + column, (int)sprite.Region.Y + row] : default;
        // A place outside the sprite has the default pixel and reads as none. Transparency is
        // tested first, or an empty pixel without green and blue would pass for red.
        return pixel switch { { A: 0 } => "none", { G: 0, B: 0 } => "red", { R: 0, G: 0 } => "blue", _ => "ink" };
    }

    private SpriteSheet Bake(string yaml)
    {
        Write(Thing, yaml);
        Bakery.Bake(Thing);
        return SpriteSheet.FromFile(Bakery.FileOf(Thing, ".json"));
    }

    /// <summary>
    /// The path needs a folder in it: without one, both starts below would name the same folder and
    /// the files would not be read again.
    /// </summary>
    private void Write(string path, string yaml)
    {
        var file = Path.Combine(folder, path + ".yaml");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, yaml);

        // Starting on another folder first makes the engine read the files again.
        Runtime.Start(Path.GetDirectoryName(file)!, seed: 0, typeof(Bakery).Assembly);
        Runtime.Start(folder, seed: 0, typeof(Bakery).Assembly);
    }
}
