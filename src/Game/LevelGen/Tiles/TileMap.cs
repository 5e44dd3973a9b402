namespace Vyr;

/// <summary>One layer of a tile world. Every grid is indexed by column, then row.</summary>
public sealed class TileMap(int x = 0, int y = 0)
{
    public SceneObject?[,] tileObjects = new SceneObject?[x, y];
    public bool[,] blockageMap = new bool[x, y];

    /// <summary>Made empty with the layer; no step of the build sizes its cells.</summary>
    public Size[,] sizeMap = new Size[0, 0];

    public int[] sortedCellIndex = [];

    /// <summary>Empty until the auto-tiler has run.</summary>
    public Tile[,] tileMap = new Tile[x, y];

    public int width = x;
    public int height = y;
}
