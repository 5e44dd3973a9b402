/*
 * Runs the map generators and the tile builder on small maps and checks the cells, the tile ids
 * and the scene objects that come out. Tests of one generator call Generate on a configuration
 * directly, while tests of the whole build go through Build, which returns null on success and
 * otherwise a text with the reason. Maps are written and read as rows of text: Tiled turns such
 * text into a tile map and Rows turns a map back into it. Results that depend on chance are
 * checked over many seeds or rounds for rules that must hold on every map.
 */
namespace Vyr.Tests;

public sealed class TileWorldTests : LevelGenTest
{
    /// <summary>
    /// A walled side adds 1, 2, 4 or 8 to the id and a lone walled corner adds a higher bit. In
    /// "#.. #.# ..." the left and right walls give 2 + 4 = 6, and the corner adds nothing because
    /// the side next to it is walled. In ".#. #.. ..#" two sides give 1 + 2 and the far corner 128,
    /// so 131. The last two rows share id 15, and only the type tells an enclosed open cell from a
    /// wall.
    /// </summary>
    [Theory]
    [InlineData("... ... ...", 0, TileTypes.Passage)]
    [InlineData("#.. ... ..#", 144, TileTypes.Icorner)]
    [InlineData(".#. ... #.#", 7, TileTypes.Edge)]
    [InlineData("... ..# #..", 12, TileTypes.Edge)]
    [InlineData(".#. #.. ..#", 131, TileTypes.Corner)]
    [InlineData("#.. #.# ...", 6, TileTypes.Corner)]
    [InlineData(".#. #.# .#.", 15, (TileTypes)0)]
    [InlineData("... .#. ...", 15, TileTypes.Blockage)]
    public void TheMiddleCellGetsItsIdFromItsNeighbours(string rows, int id, TileTypes type)
    {
        // The middle of a three by three map is the one cell whose eight neighbours all lie on the
        // map.
        var tile = Tiled(rows, inverted: false).tileMap[1, 1];

        Assert.Equal(((TileAutoId)id, type), (tile.autoTileId, tile.tileType));
    }

    [Theory]
    [InlineData(false, TileTypes.Blockage)]
    [InlineData(true, TileTypes.Corner)]
    public void ANarrowPassageIsClosedOnlyOnAMapThatIsNotInverted(bool inverted, TileTypes after)
    {
        // The open row is one cell high between two walled rows, so the middle cell has walls on
        // opposite sides.
        var map = Tiled("### ... ###", inverted);

        TessorAutoGen.Optimize(map, inverted);

        Assert.Equal(after, map.tileMap[1, 1].tileType);
    }

    [Fact]
    public void ALinearMazeIsAlwaysTheSame()
    {
        // No seed is set in this test, so the expected text holds only if a linear maze does not
        // depend on the random state.
        var config = TileWorld(AlgorithmType.Maze, 10, 7).configuration;
        config.mazeAlgorithm.linear = true;

        var map = new MazeAlgorithm().Generate(config, out var start, out var end);

        // The first group is the top row, y = 6. The path moves three cells at a time: (2,2),
        // (2,5), (5,5), (8,5), (8,2) and last (5,2), which is the end.
        Assert.Equal("########## ##.......# ##.#####.# ##.#####.# ##.##....# ########## ##########", Rows(map));
        Assert.Equal((new TileLocation(2, 2), new TileLocation(5, 2)), (start, end));
    }

    [Fact]
    public void AFullyMaskedCaveDrawsNothingAndACoarseOneIsBuiltOfBlocks()
    {
        var config = TileWorld(AlgorithmType.Cellular).configuration;
        config.maskMap.Init(20, 20);
        // The mask has no cell set, so inverting it makes every cell count as masked.
        config.maskMap.invertMask = true;
        Rng.Seed(5);
        // Reads the first value after seed 5 and then seeds again. If the generator drew even one
        // number, the next value read after it would no longer be this one.
        var expected = Rng.Value;
        Rng.Seed(5);
        var open = new CellularAlgorithm().Generate(config, out _, out _);
        Assert.Equal(expected, Rng.Value);
        Assert.DoesNotContain(true, open.Cells().Select(cell => open[cell.x, cell.y]));

        config.maskMap.invertMask = false;
        config.cellularAlgorithm.granularity = 2;
        var coarse = new CellularAlgorithm().Generate(config, out _, out _);
        // Clearing the lowest bit gives the first cell of a two by two block, so (7, 4) is
        // compared with (6, 4).
        Assert.All(coarse.Cells(), cell => Assert.Equal(coarse[cell.x & ~1, cell.y & ~1], coarse[cell.x, cell.y]));
        // A map holding nothing but true would also pass the block check, so at least one cell
        // must be false.
        Assert.Contains(false, coarse.Cells().Select(cell => coarse[cell.x, cell.y]));
    }

    /// <summary>Each room is joined to the last one accepted before it, so a dropped room never cuts the chain.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void EveryRoomOfASimpleDungeonIsJoinedToTheOthers(bool allowIntersections, bool round)
    {
        var config = TileWorld(AlgorithmType.SimpleDungeon, 30, 24).configuration;
        (config.simpleDungeonAlgorithm.roomCount, config.simpleDungeonAlgorithm.allowRoomIntersections) = (12, allowIntersections);
        config.simpleDungeonAlgorithm.createCircleRooms = round;

        for (var seed = 0; seed < 40; seed++)
        {
            Rng.Seed(seed);
            var floor = new SimpleDungeonAlgorithm().Generate(config, out var start, out var end);

            // A room that is not joined to the rest would show up as a second region of open
            // cells.
            var region = Assert.Single(floor.Regions(true));
            Assert.Contains(start, region);
            // The default location means that no end was set, which is accepted here; an end that
            // was set has to lie on the joined floor.
            Assert.True(end == default || region.Contains(end));
        }
    }

    [Fact]
    public void AMazeStartsOffTheEdgeAndOneTooSmallToStepIsOnlyItsStart()
    {
        // The start is at 2 and a step is three cells long, so it would land on 5, the last column
        // or row of a map of six. No step is possible and the end keeps its default.
        var config = TileWorld(AlgorithmType.Maze, 6, 6).configuration;
        var tiny = new MazeAlgorithm().Generate(config, out var start, out var end);
        Assert.Equal((new TileLocation(2, 2), default(TileLocation)), (start, end));
        Assert.Equal([start], tiny.Regions(true).SelectMany(region => region));

        config = TileWorld(AlgorithmType.Maze, 17, 11).configuration;
        config.mazeAlgorithm.useRandomStartPos = true;
        for (var seed = 0; seed < 30; seed++)
        {
            Rng.Seed(seed);
            var maze = new MazeAlgorithm().Generate(config, out start, out end);
            // On a map of 17 by 11 these ranges leave out just the outermost ring of cells.
            Assert.InRange(start.x, 1, 15);
            Assert.InRange(start.y, 1, 9);
            Assert.True(maze[start.x, start.y] && maze[end.x, end.y]);
        }
    }

    /// <summary>The mask is tested before the border is walled, so a masked cell in the border ends as wall.</summary>
    [Fact]
    public void ADungeonIsWalledInAfterItsMaskIsMet()
    {
        var config = TileWorld(AlgorithmType.BSP, 30, 30).configuration;
        config.maskMap.Init(30, 30);
        // This cell lies in the two-cell border and must end as wall, while (15, 15) lies inside
        // and must stay open.
        config.maskMap.SetMask(1, 1, true);
        config.maskMap.SetMask(15, 15, true);

        for (var seed = 0; seed < 10; seed++)
        {
            Rng.Seed(seed);
            var floor = new BSPDungeonAlgorithm().Generate(config, out var start, out var end);

            // The border is two cells deep: 0 and 1 on the low side, 28 and 29 on the high side of
            // a map of 30.
            var border = floor.Cells().Where(cell => cell.x is < 2 or >= 28 || cell.y is < 2 or >= 28);
            Assert.DoesNotContain(border, cell => floor[cell.x, cell.y]);
            Assert.True(floor[15, 15] && floor[start.x, start.y] && floor[end.x, end.y] && start != end);
        }
    }

    [Fact]
    public void TilesAreBuiltAClusterAFrame()
    {
        var creator = TileWorld(AlgorithmType.MoscaiPattern, width: 11, height: 5, tileSize: 2);
        // The only tile has weight 0 and must still be placed.
        creator.configuration.presets = [new() { tiles = [new() { weight = 0, tiles = { [0] = new SceneObject("Tile") } }] }];
        Step();
        List<(int Frame, int Percent)> reports = [];
        var began = Time.Frame;
        TessorEvents.BuildProgress += percent => reports.Add((Time.Frame - began, Maths.RoundToInt(percent)));

        Assert.Null(Build(creator));

        // Eleven columns make three clusters of five, five and one. The first is built in the
        // frame of the call, so 0 and 33 percent share frame 0, and each later cluster takes one
        // more frame.
        Assert.Equal([(0, 0), (0, 33), (1, 67), (2, 100)], reports);
        // A tile sits at the centre of its cell: 10 * 2 + 1 = 21 and 4 * 2 + 1 = 9.
        Assert.Equal(new Vector2(21, 9), creator.configuration.tileMap[0].tileObjects[10, 4]!.Transform.Position);
        Assert.Equal(5, creator.GetWorldContainer().Transform.Find("layer_0/cluster_2")!.Children.Count);
        // The map ends at 11 * 2 = 22 and 5 * 2 = 10, and a point exactly on that edge still
        // counts as inside.
        Assert.True(creator.Contains(new Vector2(22, 10)) && !creator.Contains(new Vector2(22.01f, 10)));
    }

    [Theory]
    [InlineData(AlgorithmType.Cellular)]
    [InlineData(AlgorithmType.BSP)]
    [InlineData(AlgorithmType.SimpleDungeon)]
    public void ThePlacesThatMatterAreOpenAndJoined(AlgorithmType algorithm)
    {
        var creator = TileWorld(algorithm, 30, 30);
        var config = creator.configuration;
        config.maskMap.Init(30, 30);
        // Only the cave gets masked cells that it has to join; for the others the start position
        // takes their place in the check below.
        TileLocation[] masked = algorithm == AlgorithmType.Cellular ? [new(6, 6), new(23, 23)] : [];
        foreach (var (x, y) in masked)
            config.maskMap.SetMask(x, y, true);

        for (var round = 0; round < 60; round++)
        {
            Assert.Null(Build(creator));

            // An open cell holds the same value as invertedMap, so this asks for exactly one
            // region of open cells.
            var floor = Assert.Single(config.tileMap[0].blockageMap.Regions(config.global.invertedMap));
            Assert.Superset(masked is [] ? [config.global.startPosition] : masked.ToHashSet(), floor.ToHashSet());
            Assert.True(config.global.endPosition == default || floor.Contains(config.global.endPosition));
        }
    }

    [Theory]
    [InlineData(AlgorithmType.Cellular, 0, "no cells")]
    [InlineData(AlgorithmType.Cellular, 12, "joins all the masked cells")]
    [InlineData(AlgorithmType.BSP, 12, "masked cells open")]
    [InlineData(AlgorithmType.Maze, 2, "too small")]
    [InlineData(AlgorithmType.Count, 12, "no algorithm")]
    public void SettingsThatAllowNoMapAreReported(AlgorithmType algorithm, int side, string reason)
    {
        var creator = TileWorld(algorithm, side, side);
        creator.configuration.cellularAlgorithm.chanceToStartAlive = 2;
        creator.configuration.maskMap.SetMask(0, 0, true);
        // On a map of side 12 this is the last cell, in the corner opposite to (0, 0).
        creator.configuration.maskMap.SetMask(11, 11, true);

        Assert.Contains(reason, Build(creator));
    }

    [Fact]
    public void FurtherLayersAreBuiltOpenAndCanBeEdited()
    {
        var creator = TileWorld(AlgorithmType.MoscaiPattern, width: 6, height: 2);
        var config = creator.configuration;
        config.global.layerCount = 2;
        config.presets = [new() { tiles = [new() { tiles = { [0] = new SceneObject("Tile") } }] }];
        Assert.Null(Build(creator));
        var upper = config.tileMap[1].tileObjects[5, 1]!;
        // Clusters are five columns wide, so column 5 falls into cluster_1, and the layer index
        // becomes the Z of the tile.
        Assert.Equal((1, "DKV_World/layer_1/cluster_1/Tile"), (upper.Transform.Z, upper.ToString()));

        // The copy is taken before the layer is filled; the other way round, the filled map would
        // be pasted into layer 1.
        creator.CopyMapFromLayer();
        creator.FillLayerBlock();
        config.ui.mapIndex = 1;
        creator.PasteMapToLayer();
        creator.BuildMap();
        Assert.Equal(["###### ######", "...... ......"], config.tileMap.Select(layer => Rows(layer.blockageMap)));
        // The cell in layer 1 is as open as before, so the rebuild has to keep its object and not
        // make a new one.
        Assert.Same(upper, config.tileMap[1].tileObjects[5, 1]);

        creator.RemoveLayer(1);
        Step();
        Assert.False(upper.Exists());
    }

    private static TileMap Tiled(string rows, bool inverted)
    {
        var map = new TileMap(3, 3);
        // The comparison binds before the exclusive or, so '#' is stored as true on a plain map
        // and as false on an inverted one. The same text thus draws the same walls on both.
        foreach (var (x, y, mark) in TextGrid.Cells(rows))
            map.blockageMap[x, y] = mark == '#' ^ inverted;
        // The text reaches the tiles only through blockageMap, so that has to be filled before
        // these two calls.
        TessorAutoGen.GenerateTileMap(map);
        TessorAutoGen.GenerateAutoId(map, inverted);
        return map;
    }

    /// <summary>
    /// Writes the highest y first, so the last group is y = 0. A dot stands for true, whatever true
    /// means in the map at hand.
    /// </summary>
    private static string Rows(bool[,] floor) => string.Join(' ', Enumerable.Range(0, floor.Height).Reverse()
        .Select(y => string.Concat(Enumerable.Range(0, floor.Width).Select(x => floor[x, y] ? '.' : '#'))));
}
