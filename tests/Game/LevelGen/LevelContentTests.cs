namespace Vyr.Tests;

/// <summary>The game's own levels, with their real walls.</summary>
public sealed class LevelContentTests : LevelGenTest
{
    /// <summary>A little more than the widest hero's.</summary>
    private const float BodyRadius = 0.7f;

    private static readonly Collider?[] Found = new Collider?[8];
    private static readonly Vector2[] Strides = [Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY];

    /// <summary>A level of each layout: cave, halls, maze, clearings, field and rooms.</summary>
    public static TheoryData<string> OneOfEachLayout =>
        ["Hell/4_1", "Hell/2_1", "DesertCanyon", "Hell/1_1", "GreenField", "DesertTomb"];

    [Theory]
    [MemberData(nameof(OneOfEachLayout))]
    public void EverySeedOfALayoutCanBeWalked(string level)
    {
        for (var seed = 0; seed < 200; seed++)
            AssertWalkable($"Levels/{level}", seed);
    }

    /// <summary>A level without a boss may flood the place of one; the campaign's objectives have a test of their own.</summary>
    [Fact]
    public void EveryLevelCanBeWalked()
    {
        foreach (var scene in Resources.List("Scenes/Levels"))
        {
            for (var seed = 0; seed < 5; seed++)
                AssertWalkable(scene["Scenes/".Length..], seed, usesGoal: false);
        }
    }

    [Theory]
    [MemberData(nameof(OneOfEachLayout))]
    public void ASeedGivesTheSameLevelInAFreshRun(string level)
    {
        Assert.Equal(Picture(seed: 7), Picture(seed: 7));
        Assert.NotEqual(Picture(seed: 7), Picture(seed: 8));

        string Picture(int seed)
        {
            Launcher.Prepare(Launcher.FindContent(), seed);
            var creator = Load($"Levels/{level}");
            return string.Join(' ', creator.GetWorldContainer().GetAllInChildren<Collider>().Select(wall => wall.Bounds));
        }
    }

    /// <summary>Only the terrain counts: gates open, lorries move on, and props can be walked round.</summary>
    private static bool IsBlocked(Vector2 point, LayerMask obstacles) =>
        Found.Take(Physics.OverlapCircle(point, BodyRadius, obstacles, Found)).Any(wall => wall!.Body is null && wall.Get<SpriteRenderer>() is null);

    private static HashSet<Vector2> Flood(Vector2 start)
    {
        var obstacles = Layers.Mask("Blockage", "EntityBlockage", "Border");
        var (reached, open) = (new HashSet<Vector2>(), new Stack<Vector2>([start]));
        while (open.TryPop(out var point))
        {
            if (reached.Contains(point) || IsBlocked(point, obstacles))
                continue;

            reached.Add(point);
            foreach (var stride in Strides)
                open.Push(point + stride);
        }

        return reached;
    }

    /// <summary>
    /// A hero can go from the start to the boss, and to every open cell on which an exit or an enemy may be put.
    /// </summary>
    private void AssertWalkable(string scene, int seed, bool usesGoal = true)
    {
        Rng.Seed(seed);
        var creator = Load(scene);
        var (start, plan) = (creator.GetPlayerLocator().Position, creator.Require<LevelTerrain>().Plan!);
        var reached = Flood(Vector2.Round(start));

        Assert.True(reached.Count > 0, $"{scene}, seed {seed}: the hero starts in a wall.");
        var goal = creator.GetBossLocator()?.Position ?? start;
        Assert.True(!usesGoal || reached.Contains(Vector2.Round(goal)), $"{scene}, seed {seed}: no way to the boss.");
        foreach (var (x, y) in new bool[plan.Columns, plan.Rows].Cells())
        {
            var walls = Strides.Count(side => !plan.IsFloor(x + (int)side.X, y + (int)side.Y));
            if (plan.IsFloor(x, y) && walls <= 1 && !reached.Contains(Vector2.Round(plan.CentreOf(x, y))))
                Assert.Fail($"{scene}, seed {seed}: cell {x}, {y} is cut off.");
        }
    }

    /// <summary>Without what needs a stage, and without painting it.</summary>
    private WorldCreator Load(string scene)
    {
        StageLocator.Instance.Register(new PresentationStage());
        var template = Resources.Load<SceneObject>($"Scenes/{scene}");
        foreach (var entity in template.GetAllInChildren<Component>(includeInactive: true))
        {
            if (entity is StageEntity or QuestStatusReaction)
                entity.SceneObject.SetActive(false);
        }

        Scenes.Load(scene);
        Scenes.Find<TerrainRenderer>()!.Enabled = false;
        var creator = Scenes.Find<WorldCreator>()!;
        Assert.Null(Build(creator));
        if (creator.Get<TessorObjectScatter>() is { } scatter)
        {
            scatter.configuration.positionObjects.RemoveAll(entry => !entry.dontClone);
            scatter.configuration.proceduralObjects.Clear();
            scatter.DoScatter(overFrames: false);
        }

        return creator;
    }
}
