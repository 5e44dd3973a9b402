/*
 * Checks that sprites laid into ground textures look as they do when drawn over them. Two squares
 * of 40 pixels stand side by side, and the camera and the plant sit at the middle of their shared
 * edge, so that the plant crosses both. The scene is captured bare, with the plant drawn and with
 * the plant laid in. Ground and Plant make textures whose neighbouring pixels differ, so that a
 * shift or a wrong mirroring shows.
 */
namespace Vyr.Engine.Tests;

public sealed class GroundCoverTests : EngineTest
{
    private const int Side = 40;

    public GroundCoverTests()
    {
        Screen.Resize(960, 540);
        new SceneObject("Camera") { Transform = { Position = new Vector2(1, 0.5f) } }.Add<Camera>();
    }

    /// <summary>
    /// A sprite laid across two squares of ground gives the picture that drawing it over them gives: clear, faint and solid
    /// texels, tinted, mirrored or not.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALaidSpriteLooksAsItDoesDrawnOverTheGround(bool mirrored)
    {
        var squares = new[] { Ground(), Ground() };
        var grounds = squares.Select((square, x) => Place(square, new Vector2(x, 0))).ToList();
        var bare = new HeadlessHost().Capture().Pixels;

        var sprite = new Sprite(Plant(), new Rect(0, 0, 6, 5), pivot: new Vector2(2, 3));
        // Rounded to a Pixel first and turned back into a Color for the renderer, so that both
        // ways start from the same tint.
        Pixel tint = new Color(0.8f, 0.9f, 1, 0.7f);
        var plant = Place(sprite, new Vector2(1, 0.5f));
        (plant.Color, plant.FlipX, plant.SortingOrder) = (tint.ToColor(), mirrored, 1);
        var drawn = new HeadlessHost().Capture().Pixels;

        plant.SceneObject.Destroy();
        var cover = new GroundCover(Side);
        // The cover counts in pixels: (40, 20) is the same spot as (1, 0.5) in the scene.
        cover.Add(sprite, new Vector2(Side, Side / 2), tint, mirrored);
        for (var x = 0; x < squares.Length; x++)
        {
            cover.LayOn(squares[x], x, 0);
            squares[x].Apply();
            grounds[x].Sprite = Square(squares[x]);
        }

        Step();
        var laid = new HeadlessHost().Capture().Pixels;
        // Guards against comparing two bare pictures: 22 of the plant's 30 texels are not clear,
        // so drawing it must change a fair number of pixels.
        Assert.True(drawn.Zip(bare).Count(pair => pair.First != pair.Second) > 15);
        Assert.All(drawn.Zip(laid), pair => Assert.True(IsNear(pair.First, pair.Second), $"{pair}"));
    }

    [Fact]
    public void ASpriteIsLaidOnEverySquareThatItCrossesAndNoOther()
    {
        var cover = new GroundCover(Side);
        var sprite = new Sprite(Plant(), new Rect(0, 0, 6, 5), pivot: new Vector2(2, 3));
        // The pivot's column 2 lies at x 40, so the six columns run from 38 to 43: two in square 0
        // and four in square 1. The five rows around y 20 stay inside row 0.
        cover.Add(sprite, new Vector2(Side, Side / 2), Pixel.White, mirrored: false);

        (int X, int Y)[] squares = [(-1, 0), (0, 0), (1, 0), (0, -1), (2, 0)];
        var touched = squares.Where(square =>
        {
            var picture = Ground();
            var before = picture.Pixels.ToArray();
            cover.LayOn(picture, square.X, square.Y);
            return !before.SequenceEqual(picture.Pixels);
        });

        Assert.Equal([(0, 0), (1, 0)], touched);
    }

    /// <summary>
    /// One step of difference in a channel is allowed for rounding. Alpha is not compared.
    /// </summary>
    private static bool IsNear(Pixel a, Pixel b) =>
        Math.Abs(a.R - b.R) <= 1 && Math.Abs(a.G - b.G) <= 1 && Math.Abs(a.B - b.B) <= 1;

    /// <summary>A square of ground whose every pixel differs from its neighbours.</summary>
    private static Texture Ground()
    {
        var texture = new Texture(Side, Side);
        // Steps of 6 reach 39 * 6 = 234 at most, so no value wraps round in its byte.
        for (var i = 0; i < Side * Side; i++)
            texture.Pixels[i] = new Pixel((byte)(i % Side * 6), (byte)(i / Side * 6), 128);
        texture.Apply();
        return texture;
    }

    /// <summary>Clear, faint and solid texels in colours that differ from one column and one row to the next.</summary>
    private static Texture Plant()
    {
        var texture = new Texture(6, 5);
        for (var i = 0; i < texture.Pixels.Length; i++)
        {
            var (column, row) = (i % 6, i / 6);
            // The alpha moves on by one with each column and each row, which gives diagonal
            // stripes. Column 3 of row 1, for example, has 4 % 4 = 0 and is clear.
            byte[] alphas = [0, 60, 128, 255];
            texture.Pixels[i] = new Pixel((byte)(40 * column), (byte)(250 - 50 * row), 200, alphas[(column + row) % 4]);
        }

        return texture;
    }

    private static Sprite Square(Texture square) => new(square, new Rect(0, 0, Side, Side), new Vector2(0, Side));

    private static SpriteRenderer Place(Texture square, Vector2 at) => Place(Square(square), at);

    private static SpriteRenderer Place(Sprite sprite, Vector2 at)
    {
        var renderer = new SpriteRenderer { Sprite = sprite, CastsShadow = false };
        new SceneObject("Scenery") { Transform = { Position = at } }.Add(renderer);
        return renderer;
    }
}
