namespace Vyr;

/// <summary>Everything that a tile world is generated and built from, and the maps that come of it.</summary>
public sealed class TessorConfiguration
{
    public UIConfiguration ui = new();
    public GlobalConfiguration global = new();
    public List<PresetsConfiguration> presets = [];

    /// <summary>By layer.</summary>
    [Transient] public List<TileMap> tileMap = [];

    /// <summary>The cells that the cave and the partition generators must leave open.</summary>
    public MaskMap maskMap = new(GlobalConfiguration.DefaultSide, GlobalConfiguration.DefaultSide);

    public BSPDungeonAlgorithmConfig bspDungeonAlgorithm = new();
    public CellularAlgorithmConfig cellularAlgorithm = new();
    public MazeAlgorithmConfig mazeAlgorithm = new();
    public SimpleDungeonAlgorithmConfig simpleDungeonAlgorithm = new();
    public MosaicPatternAlgorithmConfig mosaicPatternAlgorithm = new();

    public bool IsValidPosition(int col, int row) => col >= 0 && col < global.width && row >= 0 && row < global.height;

    public void ValidateMaskMap()
    {
        if (maskMap.width != global.width || maskMap.height != global.height)
            maskMap.Init(global.width, global.height);
    }

    /// <summary>A level editor's view of the map.</summary>
    public sealed class UIConfiguration
    {
        public bool showGeneralSettings;
        public bool showPresetSettings;
        public bool showEdit;
        public bool autoBuild = true;
        public int brushSize = 2;
        public Color cellColor = Color.FromBytes(120, 255, 120, 150);
        public Color floorCellColor = Color.FromBytes(0, 180, 255, 150);
        public Color gridColor = Color.FromBytes(255, 255, 255, 180);
        public Color maskColor = Color.FromBytes(126, 41, 0, 150);
        public Color brushColor = Color.FromBytes(226, 41, 32, 150);
        public bool showGridAlways;
        public bool showGrid = true;

        /// <summary>The layer being edited.</summary>
        public int mapIndex;
    }
}

/// <summary>The settings of a tile world that do not depend on its generator.</summary>
public sealed class GlobalConfiguration
{
    public const string DefaultWorldName = "DKV_World";
    public const int DefaultSide = 20;

    public string worldName = DefaultWorldName;
    public int layerCount = 1;
    public List<int> layerPresetIndices = [0];
    public int width = DefaultSide;
    public int height = DefaultSide;
    public int tileSizeX = 1;
    public int tileSizeY = 1;

    /// <summary>The side, in cells, of the square that is built in one frame.</summary>
    public int clusterSize = 5;

    public int optimizeSteps = 4;

    /// <summary>When negative, the level's seed is drawn from the game's generator.</summary>
    public int randomSeed = -1;

    public AlgorithmType selectedAlgorithm;

    /// <summary>True for the generators that mark floor rather than walls, which are all but the cellular one.</summary>
    public bool invertedMap;

    [Transient] public TileLocation startPosition;
    [Transient] public TileLocation endPosition;

    public int LudraWidth => width * tileSizeX;
    public int LudraHeight => height * tileSizeY;
    public Vector2 TileSize => new(tileSizeX, tileSizeY);
}
