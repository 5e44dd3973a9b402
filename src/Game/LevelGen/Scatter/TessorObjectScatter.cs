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
        spreading = StartRoutine(ScatterProceduralObjects(rules, overFrames));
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
        var container = CreateContainer(ref positionObjectsContainer, "positionObjects");
        foreach (var (entry, children) in Families(configuration.positionObjects))
        {
            foreach (var cell in CellsFor(entry).Where(cell => rules.TryClaim(entry, cell, StandsAt(entry, cell))).Take(1))
                InstantiateObjects(entry, children, cell, rules, container);
        }

        TessorEvents.CallOnScatterPositionBasedComplete();
    }

    private IEnumerable<TileLocation> CellsFor(PositionObjectConfiguration entry) => entry switch
    {
        { placementType: PlacementType.targetPosition } => Spiral(entry.targetPosition),
        { mapBasedSpawnPosition: MapBasedSpawnPosition.startPosition } => [World.global.startPosition],
        _ => [World.global.endPosition],
    };

    /// <summary>The target's cell, then ring after ring around it: top row, bottom row, left column, right column.</summary>
    private IEnumerable<TileLocation> Spiral(Vector2 target)
    {
        var rings = Enumerable.Range(1, Maths.RoundToInt(Math.Max(World.global.width, World.global.height) * 0.5f));
        return rings.SelectMany(i => Span(i).Select(dx => At(dx, i))
            .Concat(Span(i).Select(dx => At(dx, -i)))
            .Concat(Span(i - 1).Select(dy => At(-i, dy)))
            .Concat(Span(i - 1).Select(dy => At(i, dy)))).Prepend(At(0, 0));

        static IEnumerable<int> Span(int reach) => Enumerable.Range(-reach, 2 * reach + 1);
        TileLocation At(int dx, int dy) => new((int)(target.X + dx), (int)(target.Y + dy));
    }

    private Steps ScatterProceduralObjects(PlacementRules rules, bool overFrames)
    {
        var container = CreateContainer(ref proceduralObjectsContainer, "proceduralObjects");
        foreach (var (entry, children) in Families(configuration.proceduralObjects))
        {
            InstantiateProcedural(entry, children, rules, container);
            if (overFrames)
                yield return null;
        }

        TessorEvents.CallOnScatterProceduralComplete();
    }

    private void InstantiateProcedural(
        DefaultObjectConfiguration entry,
        IEnumerable<DefaultObjectConfiguration> children,
        PlacementRules rules,
        Transform container)
    {
        var candidates = rules.CandidatesFor(entry);
        var wanted = entry.useSpawnCount ? entry.spawnCount : Maths.FloorToInt(entry.chanceToSpawn * candidates.Count);
        var placed = 0;
        while (placed < wanted && candidates.Count > 0)
        {
            var pick = Rng.Range(0, candidates.Count);
            if (rules.TryClaim(entry, candidates[pick], StandsAt(entry, candidates[pick])))
            {
                InstantiateObjects(entry, children, candidates[pick], rules, container);
                placed++;
            }

            candidates.RemoveAt(pick);
        }

        if (placed < wanted)
            Log.Warning($"Generate {entry.go.Name} faield, stop at {placed}; object to create:{wanted}");
    }

    private void InstantiateObjects(
        DefaultObjectConfiguration entry,
        IEnumerable<DefaultObjectConfiguration> children,
        TileLocation cell,
        PlacementRules rules,
        Transform container)
    {
        var corner = new Vector2(cell.x, cell.y);
        if (StandsAt(entry, cell) is { } place)
            Place(entry, place, container);

        foreach (var group in entry.multipleObject ? children.Prepend(entry) : children)
        {
            foreach (var spot in GroupPatterns.OffsetsOf(group).Select(offset => corner + offset))
            {
                // Rounded down, so that a member just beyond the first row or column is not tested on it.
                var position = spot * World.global.TileSize;
                if (rules.TryClaim(group, new TileLocation(Maths.FloorToInt(spot.X), Maths.FloorToInt(spot.Y)), position))
                    Place(group, position, container);
            }
        }
    }

    /// <summary>Where a single object of the entry stands at a cell, in world units: none for a group, which stands round it.</summary>
    private Vector2? StandsAt(DefaultObjectConfiguration entry, TileLocation cell) => entry switch
    {
        { multipleObject: true } => null,
        { dontClone: true } => new Vector2(cell.x, cell.y) * World.global.TileSize,
        _ => (new Vector2(cell.x, cell.y) + new Vector2(0.5f)) * World.global.TileSize,
    };

    private void Place(DefaultObjectConfiguration entry, Vector2 position, Transform container)
    {
        if (entry.dontClone)
            entry.go.Transform.SetPosition(position.X, position.Y);
        else
            ChangeSortingOrder(entry.go.Instantiate(position, entry.go.Transform.Angle, container));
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

    private Transform CreateContainer(ref SceneObject? container, string name)
    {
        if (!objectScatterContainer.Exists())
            objectScatterContainer = new SceneObject($"{World.global.worldName}_Objects");

        container?.Destroy();
        container = new SceneObject(name, objectScatterContainer.Transform);
        return container.Transform;
    }
}
