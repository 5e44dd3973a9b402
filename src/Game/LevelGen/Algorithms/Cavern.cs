namespace Vyr;

/// <summary>
/// One region of a cave map whose cells are joined by their sides. The flood that fills it starts from its first cell,
/// so that cell is listed twice and counted once.
/// </summary>
public sealed class Cavern(int x0, int y0)
{
    public List<int> x = [x0];
    public List<int> y = [y0];
    public int cellCount;

    public IEnumerable<TileLocation> Cells => x.Zip(y, (column, row) => new TileLocation(column, row));

    public void Add(int column, int row)
    {
        x.Add(column);
        y.Add(row);
        cellCount++;
    }
}
