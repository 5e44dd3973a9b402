/*
 * Checks that the colliders, the picture, the planting and the roads made from a ground plan agree
 * with it. The constructor writes a theme and fills a plan of 12 by 7 cells, 2 units wide, from a
 * text map. The tests then turn a plan into colliders, show it through a TerrainRenderer or search
 * it for a road. The picture tests read the headless host's pixels or its draw list, where the
 * ground's quads come first.
 */
namespace Vyr.Engine.Tests;

public sealed class TerrainTests : EngineTest
{
    private readonly GroundPlan plan;

    public TerrainTests()
    {
        Write("Theme", """
            is: TerrainTheme
            ground: "#00ff00"
            wall: { bands: { surface: "#ff0000" }, gloom: 0 }
            liquid: { bands: { surface: "#0000ff" }, share: 0.5, lakeSize: 300 }
            """);
        plan = new GroundPlan(12, 7, new Vector2(2), Resources.Load<TerrainTheme>("Theme"), seed: 4);
        // Spaces separate the rows. Only cells marked '.' are set to floor; the others keep the
        // state that the plan gave them.
        var map = "############ ###....##### ##......#..# #...##.....# #...##...### ##......#### ############";
        foreach (var (x, y, _) in TextGrid.Cells(map).Where(cell => cell.Mark == '.'))
            plan[x, y] = Footing.Floor;
    }

    [Fact]
    public void CollidersLieWhereTheGroundIsDrawnBlocked()
    {
        Footing[] kinds = [Footing.Wall, Footing.Liquid];
        var walls = new SceneObject("Walls");
        foreach (var box in kinds.SelectMany(plan.Boxes))
            walls.Add(new BoxCollider { Offset = box.Center, Size = box.Size });
        foreach (var triangle in kinds.SelectMany(plan.Bevels))
            walls.Add<PolygonCollider>().SetPoints(triangle);

        // 48 by 28 points, half a unit apart, cover the plan's 24 by 14 units. The fractions 0.3
        // and 0.6 keep them at least 0.15 units off the cells' edges, where the tiny circle could
        // touch a neighbour.
        foreach (var point in Enumerable.Range(0, 48 * 28).Select(i => new Vector2(i % 48 + 0.3f, i / 48 + 0.6f) / 2))
            Assert.Equal(plan.At(point) != Footing.Floor, Physics.OverlapCircle(point, 0.01f, LayerMask.All) is not null);
        // The map has 52 blocked cells, so a limit of 25 boxes means that neighbouring cells must
        // share one.
        Assert.InRange(walls.GetAll<BoxCollider>().Count, 1, 25);
        Assert.NotEmpty(walls.GetAll<PolygonCollider>());
    }

    /// <summary>Whoever stands at the water's edge stands on its shore: the water is drawn no farther than its colliders.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NoGroundThatCanBeStoodOnIsDrawnUnderWater(int seed)
    {
        Write("Lakes", """
            is: TerrainTheme
            ground: "#00ff00"
            wall: { bands: { surface: "#ff0000" } }
            liquid: { bands: [{ from: -27, surface: "#0000ff" }], share: 0.9, lakeSize: 300, rounding: 30, roughness: 7 }
            """);
        var lakes = new GroundPlan(40, 30, Vector2.One, Resources.Load<TerrainTheme>("Lakes"), seed);
        foreach (var (x, y) in Enumerable.Range(0, 40 * 30).Select(i => (i % 40, i / 40)))
            lakes[x, y] = TerrainNoise.Layered(new Vector2(x, y) / 9, seed) > 0 ? Footing.Floor : Footing.Blocked;

        var shape = new TerrainShape(lakes);
        var ground = Enumerable.Range(0, 200 * 150).Select(i => new Vector2(i % 200 + 0.5f, i / 200 + 0.5f) / 5)
            .Where(point => lakes.At(point) == Footing.Floor).ToList();
        // Without water close by, the last check would prove little, so more than 50 points must
        // have liquid 0.4 units away along both axes.
        var shores = ground.Count(point => lakes.At(point + new Vector2(0.4f)) == Footing.Liquid);
        Assert.True(shores > 50, $"Only {shores} points of ground lie by the water.");
        // The shape is asked in pixels, 40 to the unit, and answers with a negative depth on dry
        // ground.
        Assert.All(ground, point => Assert.True(shape.Liquid(point * 40) < 0, $"{point} is drawn {shape.Liquid(point * 40)} deep."));
    }

    [Theory]
    [InlineData(12, 7)]
    [InlineData(-300, 500)]
    public void NoViewShowsAGapOrAVoid(float x, float y)
    {
        new SceneObject("Terrain").Add<TerrainRenderer>().Show(plan);
        // The second case looks far beyond the plan. The extra 0.013 units, about half a pixel at
        // 40 to the unit, move the view off whole pixels, where a gap between squares would show.
        new SceneObject("Camera") { Transform = { Position = new Vector2(x + 0.013f, y) } }.Add<Camera>();
        Screen.Resize(960, 540);

        // Black stands for a spot on which nothing was drawn, so the theme must not paint pure
        // black itself.
        Assert.DoesNotContain(new Pixel(0, 0, 0), new HeadlessHost().Capture().Pixels);
    }

    [Fact]
    public void ItsSquaresAreMarkedAsTheGroundOnlyWhileNothingLiesUnderThem()
    {
        new SceneObject("Terrain").Add<TerrainRenderer>().Show(plan);
        new SceneObject("Camera") { Transform = { Position = new Vector2(12, 7) } }.Add<Camera>();
        var host = new HeadlessHost();

        var world = host.Draw().World;
        Assert.InRange(world.GroundCount, 4, world.Count);
        Assert.All(world.Quads[..world.GroundCount].ToArray(), quad => Assert.Equal(120, quad.Texture.Width));

        // Sorted below the terrain, this sprite has to be drawn before it, so no quad may count as
        // ground any more.
        new SceneObject("Under") { Transform = { Position = new Vector2(12, 7) } }
            .Add(new SpriteRenderer { Sprite = Sprite.White, SortingOrder = -1 });
        Assert.Equal(0, host.Draw().World.GroundCount);
    }

    [Fact]
    public void ShadowsAndFlatPlantsLieInTheGroundsSquaresAndAreNotDrawnAgain()
    {
        var (canopy, flower) = (Filled(new Pixel(0, 0, 255)), Filled(new Pixel(255, 0, 255)));
        var shadow = Filled(new Pixel(0, 0, 0, 128));
        var tree = new Sprite(canopy, Whole, new Vector2(2, 4)) { Shadow = new Sprite(shadow, Whole, new Vector2(0, 2)) };
        plan.Theme.growth = [Everywhere(tree, flat: false), Everywhere(new Sprite(flower, Whole, new Vector2(2, 2)), flat: true)];
        new SceneObject("Terrain").Add(new TerrainRenderer { SortingOrder = -1 }).Show(plan);
        new SceneObject("Camera") { Transform = { Position = new Vector2(12, 7) } }.Add<Camera>();

        var world = new HeadlessHost().Draw().World;
        // The canopy must be a quad of its own, while the shadow and the flower may exist only as
        // pixels inside the ground's textures.
        var textures = world.Quads.ToArray().Select(quad => quad.Texture).ToList();
        Assert.Contains(canopy, textures);
        Assert.DoesNotContain(shadow, textures);
        Assert.DoesNotContain(flower, textures);

        // Paints the same squares without growth, as the measure for what planting has changed.
        var painter = new TerrainPainter(new TerrainShape(plan));
        var (darker, flowers) = (0, 0);
        foreach (var square in world.Quads[..world.GroundCount].ToArray())
        {
            var corner = Vector2.Round(square.A.Position * DrawList.PixelsPerUnit);
            var bare = painter.Paint((int)corner.X, (int)corner.Y, square.Texture.Width).Pixels;
            foreach (var (laid, under) in square.Texture.Pixels.Zip(bare))
            {
                // Magenta is not among the theme's colours, so it marks a flower. A shadow is a
                // changed pixel with no channel brighter than before: alpha 128 of black turns a
                // green of 255 into about 127.
                flowers += laid == new Pixel(255, 0, 255) ? 1 : 0;
                darker += laid != under && laid.R <= under.R && laid.G <= under.G && laid.B <= under.B ? 1 : 0;
            }
        }

        Assert.InRange(flowers, 16, int.MaxValue);
        Assert.InRange(darker, 16, int.MaxValue);
    }

    private static Rect Whole => new(0, 0, 4, 4);

    private static Growth Everywhere(Sprite sprite, bool flat)
    {
        // One range serves wall, liquid and road, wide enough that none of them keeps the sprite
        // from growing.
        var range = new Vector2(-999, 999);
        return new Growth { sprites = [sprite], spacing = 30, flat = flat, wall = range, liquid = range, road = range };
    }

    private static Texture Filled(Pixel pixel)
    {
        var texture = new Texture(4, 4);
        texture.Fill(pixel);
        return texture;
    }

    [Fact]
    public void ARoadStaysOnTheFloorAndNeedsAWay()
    {
        // Both ends lie in row 3, where columns 4 and 5 are blocked, so the road has to go round
        // through a neighbouring row.
        var road = RoadFinder.Between(plan, plan.CentreOf(2, 3), plan.CentreOf(9, 3));

        Assert.InRange(road.Length, 8, 14);
        Assert.All(road, point => Assert.Equal(Footing.Floor, plan.At(point)));
        // Cell (0, 0) is blocked, and where there is no way the result is an empty road, not null.
        Assert.Empty(RoadFinder.Between(plan, plan.CentreOf(2, 3), plan.CentreOf(0, 0)));
    }
}
