/*
 * Scatters one plain object over small tile worlds and compares where its copies end up. A test
 * opens a world, fills in Entries, calls DoScatter and reads the scatter's containers. Open must
 * come first, as it creates the scatter that Entries reads; the maze test takes those steps
 * itself. The middle of cell n lies at (n + 0.5) times the tile size.
 */
namespace Vyr.Tests;

public sealed class ScatterTests : LevelGenTest
{
    private readonly SceneObject thing = new("Thing");
    private TessorObjectScatter scatter = null!;

    private TessorObjectScatterConfiguration Entries => scatter.configuration;

    [Fact]
    public void ATakenCellSendsTheNextEntryToTheRowAbove()
    {
        Open(9, 9, tileSize: 2);
        thing.Add<CircleCollider>();
        var entry =
            new PositionObjectConfiguration { go = thing, targetPosition = new(4, 4), occupationLayer = OccupationLayer.Layer0 };
        Entries.positionObjects = [entry, entry, entry with { dontClone = true }];

        scatter.DoScatter(false);

        // Cell (4, 4) has its middle at 4 * 2 + 1 = 9. The second entry finds it taken and goes to
        // cell (3, 5), at (7, 11). The third moves thing itself, so the container gains no child.
        Assert.Equal([new(9, 9), new(7, 11)], Placed(scatter.positionObjectsContainer));
        Assert.Equal(new Vector2(8, 10), thing.Transform.Position);
    }

    [Fact]
    public void TheEndOfAMazeTakesWhatBelongsThere()
    {
        var creator = TileWorld(AlgorithmType.Maze, tileSize: 4);
        Build(creator);
        scatter = creator.SceneObject.Add<TessorObjectScatter>();
        Entries.positionObjects = [new() { go = thing, placementType = PlacementType.mapBased }];
        Entries.positionObjects[0].mapBasedSpawnPosition = MapBasedSpawnPosition.endPosition;

        scatter.DoScatter(false);

        var (x, y) = creator.configuration.global.endPosition;
        Assert.Equal([new Vector2(4 * x + 2, 4 * y + 2)], Placed(scatter.positionObjectsContainer));
    }

    [Fact]
    public void SpreadEntriesTakeAFrameEachAndKeepToTheirMaskAndDistance()
    {
        Open(12, 12);
        // As the mask is inverted, its filled cells are the ones that may be used, which keeps
        // placement to the lower six of twelve rows.
        Entries.maskMaps[0] = new MaskMap(12, 6) { invertMask = true };
        Entries.maskMaps[0]!.map.AsSpan().Fill(true);
        var spaced = new ProceduralObjectConfiguration { go = thing, occupationLayer = OccupationLayer.Layer0, minDistance = 3 };
        Entries.proceduralObjects =
            [spaced with { useSpawnCount = true, spawnCount = 500 }, spaced with { active = false }, spaced];
        List<string> heard = [];
        TessorEvents.OnScatterPositionBasedComplete += () => heard.Add($"positions {Time.Frame}");
        TessorEvents.OnScatterProceduralComplete += () => heard.Add($"spread {Time.Frame}");
        Log.Written += entry => heard.Add(entry.Message);
        var began = Time.Frame;

        scatter.DoScatter(true);
        Step(5);

        var places = Placed(scatter.proceduralObjectsContainer);
        // The map cannot hold 500, so the first entry stops early and warns with the number it
        // placed. That equals the final count only if the last entry adds nothing.
        var warning = $"Generate Thing faield, stop at {places.Length}; object to create:500";
        Assert.Equal([$"positions {began}", warning, $"spread {began + 2}"], heard);
        Assert.InRange(places.Length, 3, 9);
        // The count includes the place itself, at distance nought, so 1 means no neighbour within
        // 3.
        Assert.All(places, place => Assert.True(place.Y < 6 && places.Count(other => Vector2.Distance(place, other) <= 3) == 1));
    }

    [Fact]
    public void AShareOfTheCellsIsRoundedDownAndARerunReplacesIt()
    {
        Open(3, 3);
        Entries.proceduralObjects = [new() { go = thing, chanceToSpawn = 0.5f }];

        scatter.DoScatter(false);
        scatter.DoScatter(false);
        Step();

        // Half of 9 cells is 4.5, cut to 4; a first run left standing would make it 8.
        Assert.Equal(4, scatter.objectScatterContainer!.Tree().Count(placed => placed.Name == "Thing"));
    }

    [Fact]
    public void ChildrenStandInPatternsUpToTheFirstInactiveOne()
    {
        Open(20, 20);
        var child = new PositionObjectConfiguration { go = thing, isChild = true, multiObjectWeight = 1 };
        var grid = child with { multiObjectPatterns = MultiObjectPatterns.Grid };
        (grid.gridDimension, grid.gridCellSize) = (new(2, 2), new(1, 2));
        var ring = child with { multiObjectPatterns = MultiObjectPatterns.Ring, childSpawnCountMin = 2, childSpawnCountMax = 2 };
        Entries.positionObjects =
            [new() { go = thing, targetPosition = new(10, 10) }, grid, ring, child with { active = false }, grid];

        scatter.DoScatter(false);

        // One parent, four of the grid and two of the ring make seven; the last grid follows the
        // inactive child and adds nothing. Grid columns stand 1 apart and rows 2 apart, and the
        // ring's two lie 5 to either side of (10, 10).
        Assert.Equal(
            [new(10.5f, 10.5f), new(9, 8), new(9, 10), new(10, 8), new(10, 10), new(15, 10), new(5, 10)],
            Placed(scatter.positionObjectsContainer).Select(place => Vector2.Round(place * 2) / 2));
    }

    [Fact]
    public void AGroupMemberJustOffTheMapIsLeftOut()
    {
        Open(5, 5);
        var ring = new PositionObjectConfiguration
        {
            go = thing,
            isChild = true,
            multiObjectWeight = 1,
            radius = 0.5f,
            multiObjectPatterns = MultiObjectPatterns.Ring,
            childSpawnCountMin = 2,
            childSpawnCountMax = 2,
        };
        Entries.positionObjects = [new() { go = thing, targetPosition = new(0, 2) }, ring];

        scatter.DoScatter(false);

        // The ring's members fall half a unit to either side of (0, 2). The one at x = -0.5 is off
        // the map, though dropping its fraction would put it in column 0.
        Assert.Equal(
            [new(0.5f, 2.5f), new(0.5f, 2)],
            Placed(scatter.positionObjectsContainer).Select(place => Vector2.Round(place * 2) / 2));
    }

    /// <summary>In a corridor a cell wide, only at an end does a crate leave the rest of the floor in one piece.</summary>
    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 1)]
    public void NothingIsPutWhereItWouldCutTheFloorApart(bool corridor, float x)
    {
        Open(7, 3, tileSize: 2);
        thing.Add<CircleCollider>();
        thing.Layer = Layers.Index("Prop");
        // For the corridor, only row 1 stays open. A crate in column 3 would part columns 0 to 2
        // from 4 to 6, so it goes to column 0, at x = 1; on open floor it stays at 3 * 2 + 1 = 7.
        foreach (var (column, row) in corridor ? scatter.Require<TessorCreator>().configuration.tileMap[0].tileMap.Cells() : [])
        {
            if (row != 1)
                scatter.Require<TessorCreator>().configuration.tileMap[0].tileMap[column, row].tileType = TileTypes.Blockage;
        }

        Entries.positionObjects = [new() { go = thing, targetPosition = new(3, 1), tileType = TileTypes.Passage }];
        scatter.DoScatter(false);

        Assert.Equal([new Vector2(x, 3)], Placed(scatter.positionObjectsContainer));
    }

    private static Vector2[] Placed(SceneObject? container) => [.. container!.Transform.Children.Select(child => child.Position)];

    private void Open(int width, int height, int tileSize = 1)
    {
        var creator = TileWorld(AlgorithmType.MoscaiPattern, width, height, tileSize);
        Build(creator);
        scatter = creator.SceneObject.Add<TessorObjectScatter>();
        Entries.occupationLayerMasks[0] = OccupationLayer.Layer0;
    }
}
