namespace Vyr;

/// <summary>
/// Decides where the entries of one scatter run may stand, and remembers the room that they have taken. Where the ground as
/// laid is given, a cell that it walls or floods counts as blocked, whatever the tile map says.
/// </summary>
internal sealed class PlacementRules(TessorConfiguration world, TessorObjectScatterConfiguration configuration, GroundPlan? ground)
{
    private readonly List<OccupationData> occupiedDatum = [];
    private readonly Dictionary<SceneObject, CachedObject> cachedObjects = [];
    private readonly Dictionary<SceneObject, List<Rect>> obstacles = [];
    private readonly Tile[,] tiles = world.tileMap[0].tileMap;
    private OpenGround? open;

    private OpenGround Open => open ??= new OpenGround(
        new Vector2(world.global.width, world.global.height) * world.global.TileSize, world.global.TileSize, IsFloor);

    /// <summary>The cells whose type and mask suit an entry, column by column.</summary>
    public List<TileLocation> CandidatesFor(DefaultObjectConfiguration entry) =>
        [.. tiles.Cells().Where(cell => Suits(entry, cell))];

    /// <summary>Takes the room at a cell for an entry, or returns false when it does not fit there.</summary>
    /// <param name="standsAt">Where the object will stand, in world units; none when nothing stands there itself.</param>
    public bool CheckObjectPlacableWithTileType(DefaultObjectConfiguration entry, TileLocation cell, Vector2? standsAt) =>
        world.IsValidPosition(cell.x, cell.y) && Suits(entry, cell) && CheckObjectPlacable(entry, cell, standsAt);

    /// <summary>Forgets what this run has placed and the footprints that it has measured.</summary>
    public void CleanCachedObjects()
    {
        occupiedDatum.Clear();
        cachedObjects.Clear();
        obstacles.Clear();
    }

    private static Rect CalcContainingBound(Rect[] boxes) => boxes.Aggregate((all, box) => all.Union(box));

    private bool IsFloor(int x, int y) =>
        world.IsValidPosition(x, y) && (ground?.IsFloor(x, y) ?? tiles[x, y].tileType.IsWalkable());

    private bool Suits(DefaultObjectConfiguration entry, TileLocation cell) =>
        Matches(cell.x, cell.y, entry)
            && configuration.GetMaskMapFromLayer(entry.occupationLayer)?.GetInvertedMask(cell.x, cell.y) != true;

    /// <summary>
    /// A dead end has no type, yet a maze starts and ends in one, so for what belongs there it counts as a corner.
    /// </summary>
    private bool Matches(int x, int y, DefaultObjectConfiguration entry)
    {
        var type = ground?.IsFloor(x, y) == false ? TileTypes.Blockage : tiles[x, y].tileType;
        if (type == 0 && entry is PositionObjectConfiguration { placementType: PlacementType.mapBased })
            type = TileTypes.Corner;
        return (type & entry.tileType) != 0;
    }

    private bool CheckObjectPlacable(DefaultObjectConfiguration entry, TileLocation cell, Vector2? standsAt)
    {
        var location = new TileLocation(cell.x * world.global.tileSizeX, cell.y * world.global.tileSizeY);
        var corner = new Vector2(location.x, location.y);
        if (entry.minDistance > 0 && !CheckBoundsWithTileType(Rect.FromCenter(corner, new Vector2(entry.minDistance)), entry))
            return false;

        var boxes = Array.ConvertAll(GetCachedObject(entry.go).colliders, box => new Rect(box.Min + corner, box.Size));
        if (boxes.Length > 0 && !CheckBoundsWithTileType(CalcContainingBound(boxes), entry))
            return false;
        if (entry.occupationLayer == OccupationLayer.None)
            return LeavesAWayRound(entry, standsAt);

        var record = new OccupationData(boxes, entry.occupationLayer, entry.minDistance, location);
        if (IsOccupied(record) || !LeavesAWayRound(entry, standsAt))
            return false;

        occupiedDatum.Add(record);
        return true;
    }

    /// <summary>Takes the ground under what the entry puts down, unless that cuts one part of the floor off from another.</summary>
    private bool LeavesAWayRound(DefaultObjectConfiguration entry, Vector2? standsAt)
    {
        if (standsAt is not { } place)
            return true;

        var solid = obstacles.TryGetValue(entry.go, out var known) ? known : obstacles[entry.go] = Footprint.ObstaclesOf(entry.go);
        return solid.Count == 0 || Open.TryTake(solid.ConvertAll(box => Footprint.Moved(box, place)));
    }

    private bool CheckBoundsWithTileType(Rect box, DefaultObjectConfiguration entry)
    {
        var min = Vector2.Max(Vector2.Round(box.Min / world.global.TileSize), Vector2.Zero);
        var max = Vector2.Min(Vector2.Round(box.Max / world.global.TileSize), new Vector2(tiles.Width - 1, tiles.Height - 1));
        for (var x = (int)min.X; x < max.X; x++)
        {
            for (var y = (int)min.Y; y < max.Y; y++)
            {
                if (!Matches(x, y, entry))
                    return false;
            }
        }

        return true;
    }

    private bool IsOccupied(OccupationData record)
    {
        var blockers = configuration.GetOccupationLayerMask(record.occupationLayer);
        return occupiedDatum.Exists(earlier => (earlier.occupationLayer & blockers) != 0 && record.IsTooNear(earlier));
    }

    private CachedObject GetCachedObject(SceneObject template) =>
        cachedObjects.TryGetValue(template, out var cached) ? cached : cachedObjects[template] = new(template, Footprint.Of(template));

    /// <summary>A template's footprint, measured once a run: the boxes of its colliders around its own position.</summary>
    private sealed record CachedObject(SceneObject go, Rect[] colliders);

    private sealed record OccupationData(Rect[] boundsList, OccupationLayer occupationLayer, float minDistance, TileLocation location)
    {
        /// <summary>Only the newcomer's distance counts.</summary>
        public bool IsTooNear(OccupationData earlier)
        {
            if (minDistance != 0 && minDistance >= TileLocation.Distance(location, earlier.location))
                return true;

            foreach (var box in boundsList)
            {
                foreach (var other in earlier.boundsList)
                {
                    if (box.Overlaps(other))
                        return true;
                }
            }

            return false;
        }
    }
}
