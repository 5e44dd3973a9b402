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

    /// <summary>
    /// Without the game around it. A level is built on a neutral stage, but none of what acts or follows a quest is set up or
    /// scattered: walls, gates and what breaks stand as they are drawn.
    /// </summary>
    public static void EnterBare(GameDriver driver, string path)
    {
        StageLocator.Instance.Register(new PresentationStage());
        var template = LoadQuiet(path);
        if (path.StartsWith(SceneFolder, StringComparison.Ordinal))
            Scenes.Load(path[SceneFolder.Length..]);
        else
            template.Instantiate(Vector2.Zero);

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

    /// <summary>
    /// The template, and every template that it brings in to be placed (rooms, furniture, scattered pieces), with what acts or
    /// follows a quest switched off: that needs a fight. What merely stands in the way stays, as walls, gates and crates do.
    /// </summary>
    private static SceneObject LoadQuiet(string path)
    {
        List<Component> parts = [];
        Resources.InstanceRead += Note;
        try
        {
            var template = Resources.Load<SceneObject>(path);
            parts.AddRange(template.GetAllInChildren<Component>(includeInactive: true));
            foreach (var part in parts.Where(part => part is StageEntity and not Breakable and not Blockage or QuestStatusReaction))
                part.SceneObject.SetActive(false);
            return template;
        }
        finally
        {
            Resources.InstanceRead -= Note;
        }

        void Note(object instance, ContentNode node)
        {
            if (instance is Component part)
                parts.Add(part);
        }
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
