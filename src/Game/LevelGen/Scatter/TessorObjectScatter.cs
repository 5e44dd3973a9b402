namespace Vyr;

/// <summary>
/// Furnishes the tile world of the creator on its object: first the entries with a chosen cell, then the spread ones.
/// </summary>
public sealed class TessorObjectScatter : Component
{
    public TessorObjectScatterConfiguration configuration = new();
    [Transient] public SceneObject? objectScatterContainer;
    [Transient] public SceneObject? positionObjectsContainer;
    [Transient] public SceneObject? proceduralObjectsContainer;

    /// <summary>A level editor's painted objects and its brush; the game paints none.</summary>
    [Transient] public SceneObject? paintObjectsContainer;

    [Transient] public bool mouseOverGrid;

    private TessorCreator? creator;
    private Routine? spreading;

    public bool IsSpreading => spreading is { IsRunning: true };

    private TessorConfiguration World => (creator ??= this.Require<TessorCreator>()).configuration;

    /// <summary>Both of the scatter's events in <see cref="TessorEvents"/> follow, unless an entry is faulty.</summary>
    /// <param name="overFrames">Spreads one entry a frame.</param>
    public void DoScatter(bool overFrames)
    {
        StopRoutine(spreading);
        var rules = new PlacementRules(World, configuration, this.Get<LevelTerrain>()?.Plan);
        ScatterPositionBasedObjects(rules);
        ScatterProceduralObjects(rules, overFrames);
    }

    public void Release() => SceneObject.Destroy();

    public void CleanAll()
    {
        objectScatterContainer?.Destroy();
        objectScatterContainer = positionObjectsContainer = proceduralObjectsContainer = null;
    }

    protected override void WhenDestroyed() => CleanAll();

    /// <summary>Each entry that takes part by itself, with the children that follow it up to the first inactive one.</summary>
    private static IEnumerable<(T Entry, List<T> Children)> Families<T>(List<T> entries)
        where T : DefaultObjectConfiguration => entries
        .Index()
        .Where(each => each.Item is { active: true, isChild: false })
        .Select(each => (each.Item, entries.Skip(each.Index + 1).TakeWhile(next => next.isChild && next.active).ToList()));

    private void ScatterPositionBasedObjects(PlacementRules rules)
    {
        CreateContainer(ref positionObjectsContainer, "positionObjects");
        foreach (var (entry, children) in Families(configuration.positionObjects))
        {
            if (entry.placementType == PlacementType.targetPosition)
                InstantiatePositionBestGuess(entry, children, rules);
            else
                InstantiatePositionMapBased(entry, children, rules);
        }

        TessorEvents.CallOnScatterPositionBasedComplete();
    }

    private void InstantiatePositionBestGuess(
        PositionObjectConfiguration entry, List<PositionObjectConfiguration> children, PlacementRules rules) =>
        _ = DoSpiralCheck(entry.targetPosition)
            .Any(cell => CheckAndInstantiateObjects(entry, children, cell, rules, SpawnTypes.position));

    private void InstantiatePositionMapBased(
        PositionObjectConfiguration entry, List<PositionObjectConfiguration> children, PlacementRules rules)
    {
        var cell = entry.mapBasedSpawnPosition == MapBasedSpawnPosition.startPosition
            ? World.global.startPosition
            : World.global.endPosition;
        CheckAndInstantiateObjects(entry, children, cell, rules, SpawnTypes.position);
    }

    /// <summary>The target's cell, then ring after ring around it: top row, bottom row, left column, right column.</summary>
    private IEnumerable<TileLocation> DoSpiralCheck(Vector2 target)
    {
        var rings = Enumerable.Range(1, Maths.RoundToInt(Math.Max(World.global.width, World.global.height) * 0.5f));
        return rings.SelectMany(i => Span(i).Select(dx => At(dx, i))
            .Concat(Span(i).Select(dx => At(dx, -i)))
            .Concat(Span(i - 1).Select(dy => At(-i, dy)))
            .Concat(Span(i - 1).Select(dy => At(i, dy)))).Prepend(At(0, 0));

        static IEnumerable<int> Span(int reach) => Enumerable.Range(-reach, 2 * reach + 1);
        TileLocation At(int dx, int dy) => new((int)(target.X + dx), (int)(target.Y + dy));
    }

    /// <summary>Places the entry and its children at the cell when it fits there.</summary>
    private bool CheckAndInstantiateObjects(
        DefaultObjectConfiguration entry,
        IEnumerable<DefaultObjectConfiguration> children,
        TileLocation cell,
        PlacementRules rules,
        SpawnTypes spawnType)
    {
        if (!rules.CheckObjectPlacableWithTileType(entry, cell, StandsAt(entry, cell)))
            return false;

        InstantiateObjects(entry, children, cell, rules, spawnType);
        return true;
    }

    private void ScatterProceduralObjects(PlacementRules rules, bool overFrames)
    {
        CreateContainer(ref proceduralObjectsContainer, "proceduralObjects");
        spreading = StartRoutine(IE_ScatterProcedualObjects(rules, overFrames));
    }

    private Steps IE_ScatterProcedualObjects(PlacementRules rules, bool overFrames)
    {
        foreach (var (entry, children) in Families(configuration.proceduralObjects))
        {
            InstantiateProcedural(entry, children, rules);
            if (overFrames)
                yield return null;
        }

        PostScatter(rules);
    }

    private void InstantiateProcedural(
        DefaultObjectConfiguration entry,
        IEnumerable<DefaultObjectConfiguration> children,
        PlacementRules rules)
    {
        var candidates = rules.CandidatesFor(entry);
        var wanted = entry.useSpawnCount ? entry.spawnCount : Maths.FloorToInt(entry.chanceToSpawn * candidates.Count);
        var placed = 0;
        while (placed < wanted && candidates.Count > 0)
        {
            var pick = Rng.Range(0, candidates.Count);
            if (CheckAndInstantiateObjects(entry, children, candidates[pick], rules, SpawnTypes.procedural))
                placed++;
            candidates.RemoveAt(pick);
        }

        if (placed < wanted)
            Log.Warning($"Generate {entry.go.Name} faield, stop at {placed}; object to create:{wanted}");
    }

    private static void PostScatter(PlacementRules rules)
    {
        TessorEvents.CallOnScatterProceduralComplete();
        rules.CleanCachedObjects();
    }

    /// <summary>A single object or the entry's own group, then the groups of its children, all round the cell's corner.</summary>
    private void InstantiateObjects(
        DefaultObjectConfiguration entry,
        IEnumerable<DefaultObjectConfiguration> children,
        TileLocation cell,
        PlacementRules rules,
        SpawnTypes spawnType)
    {
        var corner = new Vector2(cell.x, cell.y);
        if (entry.multipleObject)
            InstantiateChildObjects(entry, corner, rules, spawnType);
        else
            InstantiateOneParentObject(entry, cell, spawnType);
        InstantiateNextChildrenObjects(children, corner, rules, spawnType);
    }

    private void InstantiateOneParentObject(DefaultObjectConfiguration entry, TileLocation cell, SpawnTypes spawnType) =>
        Place(entry, StandsAt(entry, cell)!.Value, spawnType);

    private void InstantiateNextChildrenObjects(
        IEnumerable<DefaultObjectConfiguration> children, Vector2 corner, PlacementRules rules, SpawnTypes spawnType)
    {
        foreach (var child in children)
            InstantiateChildObjects(child, corner, rules, spawnType);
    }

    private void InstantiateChildObjects(DefaultObjectConfiguration entry, Vector2 corner, PlacementRules rules, SpawnTypes spawnType)
    {
        switch (entry.multiObjectPatterns)
        {
            case MultiObjectPatterns.Ring: InstantiateRingChildObjects(entry, corner, rules, spawnType); break;
            case MultiObjectPatterns.Grid: InstantiateGridChildObjects(entry, corner, rules, spawnType); break;
            default: InstantiateRandomChildObjects(entry, corner, rules, spawnType); break;
        }
    }

    private void InstantiateRandomChildObjects(
        DefaultObjectConfiguration entry, Vector2 corner, PlacementRules rules, SpawnTypes spawnType) =>
        InstantiateChildrenAt(GroupPatterns.Cloud(entry), entry, corner, rules, spawnType);

    private void InstantiateRingChildObjects(
        DefaultObjectConfiguration entry, Vector2 corner, PlacementRules rules, SpawnTypes spawnType) =>
        InstantiateChildrenAt(GroupPatterns.Ring(entry), entry, corner, rules, spawnType);

    private void InstantiateGridChildObjects(
        DefaultObjectConfiguration entry, Vector2 corner, PlacementRules rules, SpawnTypes spawnType) =>
        InstantiateChildrenAt(GroupPatterns.Grid(entry), entry, corner, rules, spawnType);

    /// <summary>The offsets are drawn one by one, each as its member is placed.</summary>
    private void InstantiateChildrenAt(
        IEnumerable<Vector2> offsets, DefaultObjectConfiguration entry, Vector2 corner, PlacementRules rules, SpawnTypes spawnType)
    {
        foreach (var offset in offsets)
            InstantiateOneChildObject(entry, corner + offset, rules, spawnType);
    }

    private void InstantiateOneChildObject(DefaultObjectConfiguration entry, Vector2 spot, PlacementRules rules, SpawnTypes spawnType)
    {
        // Rounded down, so that a member just beyond the first row or column is not tested on it.
        var position = spot * World.global.TileSize;
        var cell = new TileLocation(Maths.FloorToInt(spot.X), Maths.FloorToInt(spot.Y));
        if (rules.CheckObjectPlacableWithTileType(entry, cell, position))
            Place(entry, position, spawnType);
    }

    /// <summary>Where a single object of the entry stands at a cell, in world units: none for a group, which stands round it.</summary>
    private Vector2? StandsAt(DefaultObjectConfiguration entry, TileLocation cell) => entry switch
    {
        { multipleObject: true } => null,
        { dontClone: true } => new Vector2(cell.x, cell.y) * World.global.TileSize,
        _ => (new Vector2(cell.x, cell.y) + new Vector2(0.5f)) * World.global.TileSize,
    };

    private void Place(DefaultObjectConfiguration entry, Vector2 position, SpawnTypes spawnType)
    {
        if (entry.dontClone)
            entry.go.Transform.SetPosition(position.X, position.Y);
        else
            ChangeSortingOrder(entry.go.Instantiate(position, entry.go.Transform.Angle, ContainerOf(spawnType)));
    }

    /// <summary>
    /// Only for what lies flat beneath the shadows. What stands on the ground is sorted by its height on the screen in every
    /// frame, and a fixed order would put it in front of the hero for good.
    /// </summary>
    private void ChangeSortingOrder(SceneObject placed)
    {
        foreach (var sprite in placed.GetAllInChildren<SpriteRenderer>())
        {
            var position = sprite.Transform.Position;
            if (sprite.LayerIndex < Layers.SortingIndex(SortingLayers.Shadow))
                sprite.SortingOrder += TessorMath.CalcSortOrderFromLocation(position.X, position.Y, World);
        }
    }

    private void CreateContainer(ref SceneObject? container, string name)
    {
        if (!objectScatterContainer.Exists())
            objectScatterContainer = new SceneObject($"{World.global.worldName}_Objects");

        container?.Destroy();
        container = new SceneObject(name, objectScatterContainer.Transform);
    }

    /// <summary>The container that receives what an entry list places.</summary>
    private Transform ContainerOf(SpawnTypes spawnType) => (spawnType switch
    {
        SpawnTypes.position => positionObjectsContainer,
        SpawnTypes.procedural => proceduralObjectsContainer,
        _ => paintObjectsContainer,
    } ?? throw new InvalidOperationException($"The scatter has no container for {spawnType} objects.")).Transform;
}
