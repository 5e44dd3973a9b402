namespace Vyr.Tools.Pictures;

/// <summary>Sets a scene or a template up to be looked at.</summary>
internal static class Subject
{
    public const string LevelFolder = "Scenes/Levels";

    private const string SceneFolder = "Scenes/";

    /// <summary>The level in which a template is shown.</summary>
    private const string Backdrop = "Levels/GreenField";

    /// <summary>Where a template is put, from the hero.</summary>
    private static readonly Vector2 Distance = new(4, 1);

    /// <summary>
    /// In the running game: a level is fought in, a template is put beside the hero, and another scene is added.
    /// </summary>
    public static void Enter(GameDriver driver, string path)
    {
        if (path.StartsWith(LevelFolder, StringComparison.Ordinal))
        {
            driver.FightLevel(path[SceneFolder.Length..]);
        }
        else if (path.StartsWith(SceneFolder, StringComparison.Ordinal))
        {
            driver.Boot();
            Scenes.Load(path[SceneFolder.Length..], additive: true);
        }
        else
        {
            Resources.Load<SceneObject>(path).Instantiate(driver.FightLevel(Backdrop).Hero!.Location + Distance);
        }
    }

    /// <summary>Without the game around it. A level is built, but none of what needs a stage is scattered.</summary>
    public static void EnterBare(GameDriver driver, string path)
    {
        if (path.StartsWith(SceneFolder, StringComparison.Ordinal))
            Scenes.Load(path[SceneFolder.Length..]);
        else
            Resources.Load<SceneObject>(path).Instantiate(Vector2.Zero);

        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Background = Baking.ContactSheet.Grass.ToColor();
        if (Scenes.Find<WorldCreator>() is not { } creator)
            return;

        Build(driver, creator);
        Unveil();
        camera.Transform.Position = creator.GetPlayerLocator().Position;
    }

    /// <summary>The level from edge to edge, without fog or UI, at so many pixels to a unit.</summary>
    public static Texture DrawWholeLevel(float pixelsPerUnit)
    {
        var creator = Scenes.Find<WorldCreator>() ?? throw new ContentException("There is no level to draw.");
        foreach (var entity in Scenes.Roots.SelectMany(Sleepers).ToList())
            entity.Hibernate(false);
        Unveil();

        var list = new DrawList();
        list.FillWorld(new Rect(Vector2.Zero, creator.GetLudraSize()).Grown(3));
        return SoftwareRenderer.Render(list, (int)(list.View.Width * pixelsPerUnit), (int)(list.View.Height * pixelsPerUnit));

        static List<StageEntity> Sleepers(SceneObject root) => root.GetAllInChildren<StageEntity>(includeInactive: true);
    }

    /// <summary>Takes away the fog, and the camera's curtain above it.</summary>
    private static void Unveil()
    {
        foreach (var veil in Scenes.FindAll<Renderer>().Where(each => each.LayerIndex >= Layers.SortingIndex("Fog")))
            veil.Enabled = false;
    }

    private static void Build(GameDriver driver, WorldCreator creator)
    {
        var isBuilt = false;
        creator.BuildDone += () => isBuilt = true;
        creator.BuildFailed += reason => throw new ContentException(reason);
        creator.CreateWorld();
        driver.RunUntil(() => isBuilt, "the level");
        if (creator.Get<TessorObjectScatter>() is not { } scatter)
            return;

        var entries = scatter.configuration;
        foreach (var entry in entries.positionObjects.Concat<DefaultObjectConfiguration>(entries.proceduralObjects))
            entry.active &= entry.go.GetInChildren<StageEntity>(includeInactive: true) is null;
        scatter.DoScatter(overFrames: false);
    }
}
