namespace Vyr.Tests;

/// <summary>
/// The game's own levels, with their real walls and everything that their scatter sets down. QTX_SEEDS sets how many seeds each
/// layout is tried with, as the suite has time for only a few.
/// </summary>
public sealed class LevelContentTests : LevelGenTest
{
    /// <summary>A little more than the widest hero's.</summary>
    private const float BodyRadius = 0.6f;

    /// <summary>Fine enough for a body to be found a way through a gap little wider than itself.</summary>
    private const float Spacing = 0.25f;

    /// <summary>The radius of an exit's zone: the hero is there once its middle is inside.</summary>
    private const float ExitReach = 0.9f;

    /// <summary>Between the crates of a band's stores: 0.9 of a cell two units wide.</summary>
    private const float StackSpacing = 1.8f;

    private static readonly int Seeds = int.TryParse(Environment.GetEnvironmentVariable("QTX_SEEDS"), out var count) ? count : 4;
    private static readonly Collider?[] Found = new Collider?[32];
    private static readonly (int X, int Y)[] Strides = [(1, 0), (0, 1), (-1, 0), (0, -1)];
    private static readonly (RoomTypes Door, int X, int Y)[] Doors =
        [(RoomTypes.Top, 0, 1), (RoomTypes.Bottom, 0, -1), (RoomTypes.Left, -1, 0), (RoomTypes.Right, 1, 0)];
    private static readonly LayerMask Obstacles = Layers.Mask("Blockage", "EntityBlockage", "Border", "Prop");

    /// <summary>A level of each layout: cave, halls, maze, clearings, field and rooms.</summary>
    public static TheoryData<string> OneOfEachLayout =>
        ["Hell/4_1", "Hell/2_1", "DesertCanyon", "Hell/1_1", "GreenField", "DesertTomb"];

    [Theory]
    [MemberData(nameof(OneOfEachLayout))]
    public void EverySeedOfALayoutCanBeWalked(string level) =>
        AssertWalkable(Enumerable.Range(0, Seeds).Select(seed => ($"Levels/{level}", seed, true)));

    /// <summary>A level without a boss may flood the place of one; the campaign's objectives have a test of their own.</summary>
    [Fact]
    public void EveryLevelCanBeWalked() => AssertWalkable(Resources.List("Scenes/Levels")
        .SelectMany(scene => Enumerable.Range(0, Seeds).Select(seed => (scene["Scenes/".Length..], seed, false))));

    /// <summary>
    /// The beach's tile map is open field throughout; its patch walls the top and floods the bottom. Crates on every cell would
    /// fence parts of the beach off, so only some are put down.
    /// </summary>
    [Fact]
    public void NothingIsScatteredWhereAPatchWallsOrFloodsTheGround()
    {
        var level = Resources.Load<SceneObject>("Scenes/Levels/CoastBeach");
        var crate = Resources.Load<SceneObject>("Props/Crate/Wood");
        level.GetInChildren<TessorObjectScatter>(includeInactive: true)!.configuration.proceduralObjects.Add(
            new() { go = crate, chanceToSpawn = 1, tileType = TileTypes.Passage });

        var creator = Load("Levels/CoastBeach");

        var plan = creator.Require<LevelTerrain>().Plan!;
        var crates = Scattered(creator).Where(placed => placed.SceneObject.Name == crate.Name).ToList();
        Assert.InRange(crates.Count, 50, plan.Columns * plan.Rows / 2);
        Assert.All(crates, placed => Assert.True(IsOnFloor(plan, placed.Position), $"A crate stands at {placed.Position}."));
    }

    /// <summary>
    /// Each way of setting things down as a group is used by some level: the mines round a find, the palms of a grove, and the
    /// crates of a band's stores, which stand in rows and columns.
    /// </summary>
    [Fact]
    public void EveryKindOfGroupIsSetDownSomewhere()
    {
        var groups = Resources.List("Scenes/Levels")
            .Select(scene => Resources.Load<SceneObject>(scene).GetInChildren<TessorObjectScatter>(includeInactive: true))
            .SelectMany(scatter => scatter?.configuration is { } entries
                ? entries.positionObjects.Concat<DefaultObjectConfiguration>(entries.proceduralObjects)
                : [])
            .Where(entry => entry.active && (entry.multipleObject || entry.isChild))
            .ToList();
        Assert.Equal(Enum.GetValues<MultiObjectPatterns>(), groups.Select(entry => entry.multiObjectPatterns).Distinct().Order());
        Assert.Contains(groups, entry => entry.multipleObject);

        var crates = Scattered(Load("Levels/Hell/2_1"))
            .Where(placed => placed.SceneObject.Name == "Crate_Army")
            .Select(placed => placed.Position)
            .ToList();
        Assert.Contains(crates, crate => crates.Count(other => IsNextInARow(other - crate)) >= 2);

        static bool IsNextInARow(Vector2 offset) =>
            MathF.Abs(offset.Length() - StackSpacing) < 0.01f && (MathF.Abs(offset.X) < 0.01f || MathF.Abs(offset.Y) < 0.01f);
    }

    /// <summary>The room levels branch: the tomb's sanctum off its ring of chambers, and two of the hive's six off its way.</summary>
    [Theory]
    [InlineData("DesertTomb", 9, 7)]
    [InlineData("HiveHeart", 8, 6)]
    public void ARoomLevelBranchesOffItsWay(string level, int roomCount, int chamberCount)
    {
        var world = (RoomWorldCreator)Load($"Levels/{level}");
        var rooms = new bool[world.worldSize.x, world.worldSize.y].Cells()
            .Select(cell => world.GetRoom(cell.x, cell.y)?.roomObject)
            .OfType<SceneObject>()
            .ToList();

        Assert.Equal(roomCount, rooms.Count);
        Assert.Equal(chamberCount, rooms.Count(room => room.Get<LockedRoom>() is not null));
    }

    /// <summary>
    /// The tomb's chambers ring its sanctum: only the sanctum is a dead end, and it lies five rooms from the porch, so that four
    /// chambers stand on the way whichever way round the hero goes.
    /// </summary>
    [Fact]
    public void TheTombsChambersRingItsSanctum()
    {
        for (var seed = 1; seed <= 3; seed++)
        {
            Rng.Seed(seed);
            var world = (RoomWorldCreator)Load("Levels/DesertTomb");
            var cells = new bool[world.worldSize.x, world.worldSize.y].Cells()
                .Select(cell => (cell.x, cell.y))
                .Where(cell => RoomAt(cell).roomObject is not null)
                .ToList();
            var deadEnds = cells.Where(cell => BitOperations.PopCount((uint)RoomAt(cell).roomType) == 1);
            Assert.Equal([world.GetBossLocator()], deadEnds.Select(cell => RoomAt(cell).roomObject!.Transform));

            var porch = cells.Single(cell => RoomAt(cell).roomObject!.Transform == world.GetPlayerLocator());
            var sanctum = deadEnds.Single();
            Assert.Equal(5, StepsBetween(porch, sanctum));

            RoomWorldCreator.Room RoomAt((int x, int y) cell) => world.GetRoom(cell.x, cell.y)!;

            int StepsBetween((int x, int y) from, (int x, int y) to)
            {
                var steps = new Dictionary<(int x, int y), int> { [from] = 0 };
                var open = new Queue<(int x, int y)>([from]);
                while (open.TryDequeue(out var cell) && cell != to)
                {
                    foreach (var next in ThroughDoors(cell).Where(next => !steps.ContainsKey(next)))
                    {
                        steps[next] = steps[cell] + 1;
                        open.Enqueue(next);
                    }
                }

                return steps.GetValueOrDefault(to, -1);
            }

            IEnumerable<(int x, int y)> ThroughDoors((int x, int y) cell)
            {
                var doors = RoomAt(cell).roomType;
                return Doors.Where(side => doors.HasFlag(side.Door)).Select(side => (cell.x + side.X, cell.y + side.Y));
            }
        }
    }

    /// <summary>
    /// Hunts of hell that share a layout are shaped apart: the hive's cave is dug in blocks two cells wide, the coast's clearings
    /// may run into each other, and the fortress's halls need not be near square.
    /// </summary>
    [Fact]
    public void HuntsThatShareALayoutAreShapedApart()
    {
        var ground = ((TessorCreator)Load("Levels/Hell/5_1")).configuration.tileMap[0].blockageMap;
        var corners = new bool[ground.Width / 2, ground.Height / 2].Cells()
            .Select(block => (X: block.x * 2, Y: block.y * 2))
            .ToList();
        Assert.All(corners, corner => Assert.True(IsWhole(corner.X, corner.Y), $"The block at {corner} is part wall."));
        Assert.Contains(corners, corner => ground[corner.X, corner.Y]);
        Assert.Contains(corners, corner => !ground[corner.X, corner.Y]);

        Assert.True(((TessorCreator)Load("Levels/Hell/3_1")).configuration.simpleDungeonAlgorithm.allowRoomIntersections);
        Assert.False(((TessorCreator)Load("Levels/Hell/6_1")).configuration.bspDungeonAlgorithm.approachToSquare);

        bool IsWhole(int x, int y) =>
            ground[x + 1, y] == ground[x, y] && ground[x, y + 1] == ground[x, y] && ground[x + 1, y + 1] == ground[x, y];
    }

    /// <summary>The canyon's maze is carved from wherever the hero is set down, which the seed chooses.</summary>
    [Fact]
    public void TheCanyonStartsTheHeroSomewhereNewWithEachSeed()
    {
        var starts = Enumerable.Range(1, 4).Select(seed =>
        {
            Rng.Seed(seed);
            return Load("Levels/DesertCanyon").GetPlayerLocator().Position;
        });

        Assert.True(starts.Distinct().Count() >= 3, string.Join(", ", starts));
    }

    [Theory]
    [MemberData(nameof(OneOfEachLayout))]
    public void ASeedGivesTheSameLevelInAFreshRun(string level)
    {
        var first = Picture(seed: 7);
        Assert.Equal(first, Picture(seed: 7));
        Assert.NotEqual(first, Picture(seed: 8));

        string Picture(int seed)
        {
            Launcher.Prepare(Launcher.FindContent(), seed);
            return Describe(Load($"Levels/{level}"));
        }
    }

    /// <summary>Through the stage's own loading, which spreads the scatter over frames while the fight's objects wake.</summary>
    [Theory]
    [MemberData(nameof(OneOfEachLayout))]
    public void ASeedGivesTheSameFightInAFreshRun(string level)
    {
        var first = Fight(seed: 7);
        Assert.Equal(first, Fight(seed: 7));
        Assert.NotEqual(first, Fight(seed: 8));

        string Fight(int seed)
        {
            using var driver = new GameDriver(seed);
            driver.FightLevel($"Levels/{level}");
            return Describe(Scenes.Find<WorldCreator>()!);
        }
    }

    /// <summary>Roads are laid before the spread scenery is set down, and the ambush's lanes wind with the seed.</summary>
    [Theory]
    [InlineData("PrologueAmbush")]
    [InlineData("GreenOutposts")]
    [InlineData("GreenRescue")]
    [InlineData("GreenLair")]
    public void NoRoadRunsThroughATreeOrATent(string level)
    {
        for (var seed = 1; seed <= 3; seed++)
        {
            using var driver = new GameDriver(seed);
            driver.FightLevel($"Levels/{level}");
            var plan = Scenes.Find<WorldCreator>()!.Require<LevelTerrain>().Plan!;
            Assert.NotEmpty(plan.Roads);
            Assert.True(Scenes.FindAll<OffRoad>().Count >= 5, $"Seed {seed} left almost no scenery standing.");
            Assert.All(OffRoad.Crossed(plan), mark => Assert.Fail($"Seed {seed}: a road runs through {mark.SceneObject.Name}."));
        }
    }

    /// <summary>The tiles, the walls' colliders, and what was set down where.</summary>
    private static string Describe(WorldCreator creator)
    {
        var tiles = creator is TessorCreator { configuration.tileMap: [var layer, ..] }
            ? string.Concat(layer.tileMap.Cells().Select(cell => $"{layer.tileMap[cell.x, cell.y].autoTileId},"))
            : "";
        var walls = creator.GetWorldContainer().GetAllInChildren<Collider>().Select(wall => $"{wall.Bounds}");
        var objects = creator.Get<TessorObjectScatter>()?.objectScatterContainer?.Tree().Select(placed =>
            $"{placed.Name} {placed.Transform.Position}") ?? [];
        var locators = new[] { creator.GetPlayerLocator(), creator.GetBossLocator() }.Select(locator => $"{locator?.Position}");
        return string.Join('\n', [tiles, .. walls, .. objects, .. locators]);
    }

    private static IEnumerable<Transform> Scattered(WorldCreator creator) =>
        creator.Get<TessorObjectScatter>() is { positionObjectsContainer: { } positioned, proceduralObjectsContainer: { } spread }
            ? positioned.Transform.Children.Concat(spread.Transform.Children)
            : [];

    private static bool IsOnFloor(GroundPlan plan, Vector2 position) => plan.CellAt(position) is var (x, y) && plan.IsFloor(x, y);

    /// <summary>Walls, and whatever stands still: gates open, and what moves gets out of the way.</summary>
    private static bool Stands(Collider thing) =>
        !thing.IsTrigger && thing.GetInParents<Body>() is null && thing.GetInParents<Gate>() is null;

    private static bool IsBlocked(Vector2 point) =>
        Found.Take(Physics.OverlapCircle(point, BodyRadius, Obstacles, Found)).Any(thing => Stands(thing!));

    private static Vector2 PlaceOf(Vector2 start, (int X, int Y) node) => start + new Vector2(node.X, node.Y) * Spacing;

    /// <summary>The places on a fine lattice from the start that a body can get to in steps along it.</summary>
    private static Reached Flood(Vector2 start)
    {
        var (reached, open) = (new HashSet<(int X, int Y)>(), new Stack<(int X, int Y)>([(0, 0)]));
        while (open.TryPop(out var node))
        {
            if (reached.Contains(node) || IsBlocked(PlaceOf(start, node)))
                continue;

            reached.Add(node);
            foreach (var (dx, dy) in Strides)
                open.Push((node.X + dx, node.Y + dy));
        }

        return new Reached(start, reached);
    }

    /// <summary>
    /// A hero can go from the start to the boss and to every exit, round everything that was set down, and to every open cell on
    /// which an enemy may be put.
    /// </summary>
    private IEnumerable<string> Faults(string scene, int seed, bool usesGoal = true)
    {
        Rng.Seed(seed);
        var creator = Load(scene);
        var (start, plan) = (creator.GetPlayerLocator().Position, creator.Require<LevelTerrain>().Plan!);
        var reached = Flood(start);
        var blockers = new Lazy<string>(() => Blockers(reached, creator.GetWorldContainer()));

        if (reached.Nodes.Count == 0)
            yield return $"the hero starts in a wall or a prop at {start}";
        var goal = creator.GetBossLocator()?.Position ?? start;
        if (usesGoal && !reached.Reaches(goal, 1))
            yield return $"no way to the boss at {goal}{blockers.Value}";
        foreach (var exit in Scenes.Roots.SelectMany(root => root.GetAllInChildren<WorldGate>(includeInactive: true)))
        {
            if (!reached.Reaches(exit.Transform.Position, ExitReach))
                yield return $"no way to the exit at {exit.Transform.Position}{blockers.Value}";
        }

        foreach (var placed in Scattered(creator).Where(placed => !IsOnFloor(plan, placed.Position)))
            yield return $"{placed.SceneObject.Name} stands off the floor at {placed.Position}";

        foreach (var (x, y) in new bool[plan.Columns, plan.Rows].Cells())
        {
            var walls = Strides.Count(side => !plan.IsFloor(x + side.X, y + side.Y));
            if (plan.IsFloor(x, y) && walls <= 1 && !reached.Reaches(plan.CentreOf(x, y), plan.CellSize.X))
            {
                yield return $"cell {x}, {y} is cut off{blockers.Value}";
                yield break;
            }
        }
    }

    /// <summary>What stands at the edge of the reached places, walls aside: what most likely bars the way.</summary>
    private static string Blockers(Reached reached, SceneObject walls)
    {
        var edge = reached.Nodes.SelectMany(node => Strides.Select(side => (node.X + side.X, node.Y + side.Y)))
            .Where(node => !reached.Nodes.Contains(node));
        var things = edge.SelectMany(node => Found.Take(Physics.OverlapCircle(reached.At(node), BodyRadius, Obstacles, Found)).ToList())
            .Select(thing => thing!).Where(thing => Stands(thing) && !thing.Transform.IsWithin(walls.Transform))
            .Select(thing => $"{thing.SceneObject.Name} at {thing.Transform.Position}").Distinct().ToList();
        return things.Count == 0 ? "" : $" (barred by {string.Join(", ", things)})";
    }

    private void AssertWalkable(IEnumerable<(string Scene, int Seed, bool UsesGoal)> levels)
    {
        var faults = levels.SelectMany(level => Faults(level.Scene, level.Seed, level.UsesGoal)
            .Select(fault => $"{level.Scene}, seed {level.Seed}: {fault}")).ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Without painting it, and with the actors and spawners of the level and of its scatter asleep.</summary>
    private WorldCreator Load(string scene)
    {
        StageLocator.Instance.Register(new PresentationStage());
        var template = Resources.Load<SceneObject>($"Scenes/{scene}");
        var scatter = template.GetInChildren<TessorObjectScatter>(includeInactive: true)?.configuration;
        IEnumerable<DefaultObjectConfiguration> scattered = [.. scatter?.positionObjects ?? [], .. scatter?.proceduralObjects ?? []];
        foreach (var root in scattered.Where(entry => !entry.dontClone).Select(entry => entry.go).Prepend(template))
            Quieten(root);

        Scenes.Load(scene);
        Scenes.Find<TerrainRenderer>()!.Enabled = false;
        var creator = Scenes.Find<WorldCreator>()!;
        Assert.Null(Build(creator));
        creator.Get<TessorObjectScatter>()?.DoScatter(overFrames: false);
        return creator;
    }

    /// <summary>What acts needs a fight; what merely stands in the way stays awake, as walls and crates do.</summary>
    private static void Quieten(SceneObject root)
    {
        foreach (var entity in root.GetAllInChildren<Component>(includeInactive: true))
        {
            if (entity is StageEntity and not Breakable and not Blockage or QuestStatusReaction)
                entity.SceneObject.SetActive(false);
        }
    }

    private sealed record Reached(Vector2 Start, HashSet<(int X, int Y)> Nodes)
    {
        public Vector2 At((int X, int Y) node) => PlaceOf(Start, node);

        /// <summary>Whether a reached place lies within a distance of the target.</summary>
        public bool Reaches(Vector2 target, float within)
        {
            var (low, high) = ((target - new Vector2(within) - Start) / Spacing, (target + new Vector2(within) - Start) / Spacing);
            for (var x = Maths.FloorToInt(low.X); x <= high.X; x++)
            {
                for (var y = Maths.FloorToInt(low.Y); y <= high.Y; y++)
                {
                    if (Nodes.Contains((x, y)) && Vector2.Distance(At((x, y)), target) <= within)
                        return true;
                }
            }

            return false;
        }
    }
}
