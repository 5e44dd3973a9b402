namespace Vyr;

public sealed class CellularAlgorithmConfig
{
    /// <summary>A wall with fewer walls around it opens.</summary>
    public int deathLimit = 4;

    /// <summary>An open cell with more walls around it closes.</summary>
    public int birthLimit = 4;

    public int numberOfSteps = 5;
    public float chanceToStartAlive = 0.45f;

    /// <summary>Fills every cave but the largest.</summary>
    public bool floodUnjoined = true;

    /// <summary>Removes the walls that stand free within the cave.</summary>
    public bool floodHoles = true;

    public int minCellCount = 5;

    /// <summary>Simulates on blocks of so many cells a side. The map's sides must be multiples of it.</summary>
    public int granularity = 1;

    /// <summary>The cells along the map's edge that start as wall.</summary>
    public int edge = 1;
}

public sealed class MazeAlgorithmConfig
{
    /// <summary>Always tries the directions in the same order.</summary>
    public bool linear;

    public bool useRandomStartPos;
    public Vector2 startPos = new(2, 2);
}

public sealed class SimpleDungeonAlgorithmConfig
{
    public bool createCircleRooms;
    public float minCircleRoomRadius = 2;
    public float maxCircleRoomRadius = 4;

    /// <summary>The rooms tried; one that meets an earlier room is dropped.</summary>
    public int roomCount = 4;

    public bool allowRoomIntersections;
    public int minRoomSizeWidth = 2;
    public int minRoomSizeHeight = 2;
    public int maxRoomSizeWidth = 4;
    public int maxRoomSizeHeight = 4;
    public int minCorridorWidth = 2;
}

public sealed class BSPDungeonAlgorithmConfig
{
    public int minBSPLeafWidth = 10;
    public int minBSPLeafHeight = 10;
    public int corridorWidth = 2;

    /// <summary>A leaf whose sides are more unequal than this is halved and gets no room.</summary>
    public float minBSPRatio = 0.3f;

    public float minSplitRatio = 0.35f;
    public float maxSplitRatio = 0.65f;
    public bool approachToSquare = true;
}

public sealed class MosaicPatternAlgorithmConfig;
