/*
 * Loads one level in steps spread over frames: scene, parts, build, scatter, then locators, path
 * graph and mini map. Build and scatter report back through events that set flags, which the
 * waiting steps poll; a failure is left in Failure and ends Load with IsReady still false. After
 * that the object answers questions about the ground, relays events and messages to the level's
 * script and repaints the map. Release undoes the subscriptions and unloads the scene, also after
 * a load that failed.
 */
namespace Vyr;

/// <summary>The loaded level of one fight: its scene, its script, its free ground and its mini map.</summary>
public sealed class World(WorldParam param)
{
    private const float FreeGroundRadius = 0.2f;

    private readonly LayerMask obstacles = Layers.Mask("Blockage", "EntityBlockage", "Border");
    private TessorCreator? tessorCreator;
    private WorldCreator worldCreator = null!;
    private TessorObjectScatter? tessorScatter;

    /// <summary>The level's script, until the end of the fight destroys it.</summary>
    private Script? stateMachine;
    private readonly WorldParam param = param;
    /// <summary>
    /// Set by the creator's BuildDone event and polled by Build.
    /// </summary>
    private bool worldGeneraed;
    private bool scattingProceduralComplete;
    private bool scattingPositionComplete;
    private Transform playerLocator = null!;
    private Transform? bossLocator;
    private bool isReady;
    private WorldConfig config = null!;
    private readonly List<string> registeredMessages = [];
    private readonly List<WorldGate> gates = [];
    private MiniMapPainter? miniMap;

    public WorldConfig Config => config;

    public Transform PlayerLocator => playerLocator;

    public Transform? BossLocator => bossLocator;

    public Script? StateMachine => stateMachine;

    public bool IsReady => isReady;

    /// <summary>Why <see cref="Load"/> gave up, or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>One pixel to a world unit; null in a level without a mini map.</summary>
    public Texture? MapTexture => miniMap?.Texture;

    /// <summary>
    /// Needs the creator that Load finds, as do Size and Area; before that there is nothing to ask.
    /// </summary>
    public SceneObject Container => worldCreator.GetWorldContainer();

    public Vector2 Size => worldCreator.GetLudraSize();

    public Rect Area => new(0, 0, Size.X, Size.Y);

    public TessorConfiguration? TessorConfig => tessorCreator?.configuration;

    public Steps Load()
    {
        AudioService.StopMusic();
        var scene = Scenes.LoadAsync(param.mapName);
        yield return scene;
        if (scene.HasFailed)
        {
            Failure = $"{param.mapName} could not be read.";
            yield break;
        }

        // Must come before Build, which subscribes to the creator found here.
        if (!FindSceneParts())
        {
            Failure = $"The level {param.mapName} needs a world creator with a WorldConfig beside it.";
            yield break;
        }

        // Build and Scatter cannot return a result, so Failure is checked after each.
        yield return Wait.For(Build());
        if (Failure is not null)
            yield break;

        ZLogger.Log("BUILD MAP COMPLETE: " + param.mapName);
        yield return Wait.For(Scatter());
        if (Failure is not null)
            yield break;

        ZLogger.Log("SCATTING COMPLETE: " + param.mapName);
        playerLocator = worldCreator.GetPlayerLocator();
        bossLocator = worldCreator.GetBossLocator();
        // Scanned only now, when building and scattering have ended and the level's size is known.
        PathGraph.ScanAll(Area);
        // IsWalkable asks the physics at the moment of the call, so the map is made after
        // scattering to include the obstacles that were placed.
        if (config.enableMiniMap)
            BuildWalkableData();

        // Set last, so whoever sees it true can use the locators, the path graph and the map.
        isReady = true;
    }

    public void Release()
    {
        worldGeneraed = scattingProceduralComplete = false;
        gates.Clear();
        // Works even if nothing was subscribed, since removing a handler that was not added does
        // nothing.
        Listen(false);
        // The creator is missing when loading stopped before FindSceneParts succeeded.
        if (worldCreator.Exists())
        {
            worldCreator.Release();
        }

        tessorScatter?.Release();
        Scenes.Unload(param.mapName);
        foreach (string messageName in registeredMessages)
        {
            Messages.Unlisten(messageName, RHandler);
        }

        registeredMessages.Clear();
        Script.SceneVariables.Clear();
        isReady = false;
    }

    /// <summary>
    /// The bounds are tested first, so a spot outside the level costs no physics query. Inside, an
    /// obstacle within 0.2 units of the point makes it unwalkable.
    /// </summary>
    public bool IsWalkable(Vector2 position) =>
        worldCreator.Contains(position) && Physics.OverlapCircle(position, FreeGroundRadius, obstacles) is null;

    public void PlaceActorAt(StageActor actor, Vector2 location) => actor.Location = location;

    /// <summary>
    /// Without a script, or once it has been destroyed, the event is dropped silently.
    /// </summary>
    public void NotifyStateMachineEvent(string eventName, params object?[] args)
    {
        if (stateMachine.Exists())
        {
            stateMachine.Trigger(eventName, args);
        }
    }

    public void SetStateMachineContext(LevelContext context)
    {
        // The context goes into variables shared by scripts, not into this one alone; Release
        // clears them.
        if (stateMachine.Exists())
        {
            Script.SceneVariables["context"] = context;
        }
    }

    /// <summary>Relays a type of message to the level's script, as an event of the same name.</summary>
    public void RegisterGlobalMessage(string messageName)
    {
        // One subscription for each name, so a message reaches the script once however often it is
        // registered, and Release can undo it with one call.
        if (!registeredMessages.Contains(messageName))
        {
            registeredMessages.Add(messageName);
            Messages.Listen(messageName, RHandler);
        }
    }

    /// <summary>
    /// Gates are not taken off one by one: the painter skips those that no longer exist, and
    /// Release empties the list.
    /// </summary>
    public void RegisterGate(WorldGate gate) => gates.Add(gate);

    public void BuildWalkableData()
    {
        // Fractions are cut off, so a level of 40.7 by 30.2 gets a map of 40 by 30 pixels. One
        // shorter than a unit either way gets none.
        if (Size is { X: >= 1, Y: >= 1 })
        {
            miniMap = new MiniMapPainter((int)Size.X, (int)Size.Y, IsWalkable, config.miniMapWalls);
        }
    }

    public void UpdateMapTexture()
    {
        if (App.FightStage is { } stage)
        {
            miniMap?.Paint(stage.Enemies, gates, stage.Hero);
        }
    }

    public void ShowMap(bool show)
    {
        Container.SetActive(show);
        tessorScatter?.objectScatterContainer?.SetActive(show);
        tessorScatter?.positionObjectsContainer?.SetActive(show);
    }

    private bool FindSceneParts()
    {
        // The creator and a WorldConfig on the same object are required, and no field is set
        // without both. The tessor parts and the script may be absent.
        if (Scenes.Find<WorldCreator>() is not { } creator || creator.Get<WorldConfig>() is not { } settings)
        {
            return false;
        }

        worldCreator = creator;
        config = settings;
        tessorCreator = Scenes.Find<TessorCreator>();
        tessorScatter = tessorCreator?.Get<TessorObjectScatter>();
        stateMachine = Scenes.Find("/LevelStateMachine")?.Get<Script>();
        // Area and the mini map both count from the origin, so the level has to start there.
        creator.Transform.ResetPosition(worldSpace: true);
        return true;
    }

    private Steps Build()
    {
        // Subscribes before the build starts, because a creator may finish inside CreateWorld and
        // its event would otherwise be missed, leaving the loop below waiting for good.
        Listen(true);
        try
        {
            worldCreator.CreateWorld();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Failure = exception.Message;
        }

        // Ends on the done event, the failed event or the exception caught above.
        while (!worldGeneraed && Failure is null)
        {
            yield return null;
        }
    }

    private Steps Scatter()
    {
        if (tessorScatter is null)
        {
            yield break;
        }

        try
        {
            tessorScatter.DoScatter(true);
        }
        catch (Exception exception)
        {
            // Only logged here; the check after the loop decides whether loading fails.
            Log.Exception(exception);
        }

        while (tessorScatter.IsSpreading)
        {
            yield return null;
        }

        // Both completion events must have arrived by the time spreading stops. If DoScatter threw
        // before raising them, the load fails here.
        if (!scattingProceduralComplete || !scattingPositionComplete)
        {
            Failure = "The level's objects could not be placed.";
        }
    }

    // The static events outlive the level, so what is added on loading is taken off on release.
    private void Listen(bool listen)
    {
        if (listen)
        {
            TessorEvents.BuildProgress += OnBuildProgress;
            worldCreator.BuildDone += OnBuildDone;
            worldCreator.BuildFailed += OnBuildFailed;
            TessorEvents.OnScatterProceduralComplete += OnScatterProceduralComplete;
            TessorEvents.OnScatterPositionBasedComplete += OnScatterPositionBasedComplete;
        }
        else
        {
            TessorEvents.BuildProgress -= OnBuildProgress;
            worldCreator?.BuildDone -= OnBuildDone;
            worldCreator?.BuildFailed -= OnBuildFailed;
            TessorEvents.OnScatterProceduralComplete -= OnScatterProceduralComplete;
            TessorEvents.OnScatterPositionBasedComplete -= OnScatterPositionBasedComplete;
        }
    }

    private void OnBuildProgress(float percent)
    {
    }

    private void OnBuildDone() => worldGeneraed = true;

    private void OnBuildFailed(string reason) => Failure = reason;

    private void OnScatterProceduralComplete() => scattingProceduralComplete = true;

    private void OnScatterPositionBasedComplete() => scattingPositionComplete = true;

    /// <summary>
    /// A message without data raises the event with no arguments rather than with a null one.
    /// </summary>
    private void RHandler(Message message) => NotifyStateMachineEvent(message.Type, message.Data is null ? [] : [message.Data]);
}
