namespace Vyr;

/// <summary>Gives what the world creator on its object has laid out its walls, and has it drawn in a theme.</summary>
public sealed class LevelTerrain : Component
{
    /// <summary>In cells.</summary>
    private const int LargestIsland = 100;

    [Authored] private TerrainTheme theme = null!;
    [Authored] private TerrainRenderer renderer = null!;
    [Authored] private BulletTargetMaterial wallMaterial;

    /// <summary>The share of the blocked ground that is liquid, in place of the theme's.</summary>
    [Authored] private float? lakeShare;

    /// <summary>The size of the cells of a room world's patches. A tile world's are its tiles.</summary>
    [Authored] private float roomCellSize = 2;

    /// <summary>Lays a road from the hero's start to the boss's place.</summary>
    [Authored] private bool mainRoad = true;

    /// <summary>More places that a road leads to from the start.</summary>
    [Authored] private Transform[] roadsTo = [];

    private WorldCreator creator = null!;

    public GroundPlan? Plan { get; private set; }

    protected override void WhenCreated()
    {
        creator = this.Require<WorldCreator>();
        creator.BuildDone += Build;
        TessorEvents.OnScatterPositionBasedComplete += Show;
        TessorEvents.OnScatterProceduralComplete += ClearRoads;
    }

    protected override void WhenDestroyed()
    {
        TessorEvents.OnScatterPositionBasedComplete -= Show;
        TessorEvents.OnScatterProceduralComplete -= ClearRoads;
    }

    /// <summary>A lake's edge through a small island would leave a sliver of wall beside a puddle.</summary>
    private static void SettleIslands(GroundPlan plan)
    {
        var floor = new bool[plan.Columns, plan.Rows];
        foreach (var (x, y) in floor.Cells())
            floor[x, y] = plan.IsFloor(x, y);

        foreach (var region in floor.Regions(false).Where(region => region.Count <= LargestIsland && region.TrueForAll(IsInland)))
            plan.Settle(region.ConvertAll(cell => (cell.x, cell.y)));

        bool IsInland(TileLocation cell) => cell.x > 0 && cell.y > 0 && cell.x < plan.Columns - 1 && cell.y < plan.Rows - 1;
    }

    private void Build()
    {
        var container = creator.GetWorldContainer();
        var plan = Plan = creator is TessorCreator tiles ? PlanOf(tiles.configuration) : EmptyPlan(new Vector2(roomCellSize));
        foreach (var patch in container.GetAllInChildren<TerrainPatch>().Concat(this.GetAllInChildren<TerrainPatch>()))
            patch.StampOn(plan);
        SettleIslands(plan);
        Walls.Build(plan, container.Transform, wallMaterial);

        // A scatter may yet move the places that the roads lead to.
        if (this.Get<TessorObjectScatter>() is null)
        {
            Show();
            ClearRoads();
        }
    }

    /// <summary>The roads are laid before the spread scenery is set down, and may yet run through some of it.</summary>
    private void ClearRoads()
    {
        if (Plan is not null)
            OffRoad.Clear(Plan);
    }

    private GroundPlan EmptyPlan(Vector2 cellSize)
    {
        var cells = creator.GetLudraSize() / cellSize;
        return new GroundPlan(Maths.CeilToInt(cells.X), Maths.CeilToInt(cells.Y), cellSize, theme, Rng.Range(0, ushort.MaxValue))
        {
            LakeShare = lakeShare ?? theme.liquid?.share ?? 0,
        };
    }

    private GroundPlan PlanOf(TessorConfiguration configuration)
    {
        var plan = EmptyPlan(configuration.global.TileSize);
        var map = configuration.tileMap[0].blockageMap;
        foreach (var (x, y) in map.Cells())
            plan[x, y] = map[x, y] == configuration.global.invertedMap ? Footing.Floor : Footing.Blocked;
        return plan;
    }

    private void Show()
    {
        if (Plan is null || !renderer.Enabled)
            return;

        var start = creator.GetPlayerLocator().Position;
        foreach (var goal in roadsTo.Append(mainRoad ? creator.GetBossLocator() : null).OfType<Transform>())
            Plan.Roads.Add(RoadFinder.Between(Plan, start, goal.Position));

        renderer.Transform.SetParent(creator.GetWorldContainer().Transform);
        renderer.Show(Plan);
    }
}
