/*
 * Builds the room world in stages: it checks the settings, draws one list of fixed rooms by
 * weight, tries random layouts until one passes, then instantiates each cell's template under a
 * container. RoomLayout reads its limits from this component and owns the grid of Room cells,
 * whose roomObject is filled in last. CreateWorld has to succeed before the locators or the
 * container are asked for. A LevelGenerationException from any stage ends the build and is
 * reported through OnBuildFailed.
 */
namespace Vyr;

/// <summary>Builds a level from hand-made rooms along a main path and up to two side paths, all within one call.</summary>
public sealed class RoomWorldCreator : WorldCreator
{
    /// <summary>In rooms.</summary>
    public IntVector2 worldSize;

    /// <summary>In world units.</summary>
    public Vector2 roomSize;

    public RoomSet[] roomSets = [];
    public FixedRooms[] fixedRoomsSet = [];
    /// <summary>
    /// Both limits are themselves allowed and count the path's entries, so a loop's start counts
    /// twice: a ring of four rooms has a length of 5.
    /// </summary>
    public int minMainPathCount = 5;
    public int maxMainPathCount = 10;

    /// <summary>A side path's length includes the room that it branches from.</summary>
    public int minSubPathCount = 3;

    public int maxSubPathCount = 5;
    public bool enalbeSubPath0;
    public bool enalbeSubPath1;
    public bool enableMainCirclePath;

    /// <summary>In steps along the paths.</summary>
    public int minBossPlayerDistance = 4;

    public int maxRetryCount = 9999;

    private RoomLayout? layout;
    private SceneObject? worldContainer;

    public Rect LudraBounds { get; private set; }

    private RoomLayout Layout => layout ?? throw new InvalidOperationException("No world is built.");

    public override void CreateWorld()
    {
        try
        {
            Build();
        }
        catch (LevelGenerationException failure)
        {
            Log.Error(failure.Message);
            OnBuildFailed(failure.Message);
            return;
        }

        // Stands outside the try, so that an exception raised from here is not reported as a
        // failed build.
        OnBuildDone();
    }

    public override void Release() => SceneObject.Destroy();

    /// <summary>
    /// After a successful build this room object exists, because Build refuses a layout whose
    /// player room has no template. The boss's room has no such check, so its locator can be null.
    /// </summary>
    public override Transform GetPlayerLocator() => Layout.PlayerRoom.roomObject!.Transform;

    public override Transform? GetBossLocator() => Layout.BossRoom.roomObject?.Transform;

    public override bool Contains(Vector2 position) => LudraBounds.Contains(position);

    public override SceneObject GetWorldContainer() =>
        worldContainer ?? throw new InvalidOperationException("No world is built.");

    public override Vector2 GetLudraSize() => LudraBounds.Size;

    public Room? GetRoom(int x, int y) =>
        layout?.Contains(new IntVector2(x, y)) == true ? layout.RoomAt(new IntVector2(x, y)) : null;

    protected override void WhenDestroyed() => worldContainer?.Destroy();

    private void Build()
    {
        if (roomSets.Length == 0 || fixedRoomsSet.Length == 0 || worldSize.x < 1 || worldSize.y < 1)
            throw new LevelGenerationException("A room world needs a size, a room set and a list of fixed rooms.");

        Rng.Seed(Rng.Range(0, int.MaxValue));
        // The transform marks the lowest corner, not the middle: 4 by 3 rooms of 20 by 10 units
        // give a size of 80 by 30.
        LudraBounds = new Rect(Transform.Position, roomSize * new Vector2(worldSize.x, worldSize.y));
        layout = FindLayout(RollFixedRooms());
        if (layout.PlayerRoom.template is null)
            throw new LevelGenerationException($"There is no room with the doors {layout.PlayerRoom.roomType} to start in.");

        BuildWorld(layout);
    }

    private RoomPair[] RollFixedRooms()
    {
        // A weight below nought makes the roll choose no list at all.
        if (Array.Exists(fixedRoomsSet, alternative => alternative.weight < 0))
            throw new LevelGenerationException("A room world's lists of fixed rooms cannot weigh less than nought.");

        // Weights are added in the array's order, so that the rolled index also picks the list.
        var roll = new ChanceRoll();
        foreach (var alternative in fixedRoomsSet)
            roll.Add(alternative.weight);
        return fixedRoomsSet[roll.Roll()].rooms;
    }

    private RoomLayout FindLayout(RoomPair[] fixedRooms)
    {
        for (var tries = 0; tries < maxRetryCount; tries++)
        {
            // Each try needs a new layout, as TryBuild adds to the paths and uses up the pools of
            // fixed rooms. The pools are copies, so the array itself serves for the next try.
            var candidate = new RoomLayout(this, fixedRooms);
            if (candidate.TryBuild())
                return candidate;
        }

        throw new LevelGenerationException("Retry count exceeded.");
    }

    private void BuildWorld(RoomLayout rooms)
    {
        // Reached only once a layout has passed, so a failed build leaves the earlier container
        // standing.
        worldContainer?.Destroy();
        worldContainer = new SceneObject("RoomWorldContainer");
        foreach (var (index, room) in rooms.WorldGrid.Index())
            AddRoomObject(rooms.CellOf(index), room, worldContainer.Transform);
    }

    /// <summary>
    /// The added half puts a room at its cell's middle: cell (2,1) with rooms of 20 by 10 units
    /// gives (50,15). Cells off the paths have no template and get no object.
    /// </summary>
    private void AddRoomObject(IntVector2 cell, Room room, Transform container) =>
        room.roomObject = room.template?.Instantiate(new Vector2(cell.x + 0.5f, cell.y + 0.5f) * roomSize, 0, container);

    /// <summary>One cell of the grid.</summary>
    public sealed class Room
    {
        public bool isOnPath;
        public RoomTypes roomType;
        public SceneObject? roomObject;
        public SceneObject? template;
    }
}
