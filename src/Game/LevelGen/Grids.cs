namespace Vyr;

/// <summary>Operations on grids that are indexed by column, then row.</summary>
internal static class Grids
{
    extension<T>(T[,] grid)
    {
        public int Width => grid.GetLength(0);

        public int Height => grid.GetLength(1);

        public bool Has(int x, int y) => (uint)x < grid.GetLength(0) && (uint)y < grid.GetLength(1);

        /// <summary>Column by column.</summary>
        public IEnumerable<TileLocation> Cells()
        {
            for (var x = 0; x < grid.GetLength(0); x++)
            {
                for (var y = 0; y < grid.GetLength(1); y++)
                    yield return new TileLocation(x, y);
            }
        }

        /// <summary>Sets a rectangle of cells, as far as it lies within the grid.</summary>
        public void Fill(int x, int y, int width, int height, T value)
        {
            for (var col = Math.Max(x, 0); col < Math.Min(x + width, grid.GetLength(0)); col++)
            {
                for (var row = Math.Max(y, 0); row < Math.Min(y + height, grid.GetLength(1)); row++)
                    grid[col, row] = value;
            }
        }

        public T[,] Copy() => (T[,])grid.Clone();
    }

    /// <summary>The regions of cells with a value that are joined by their sides, as found row by row from the bottom.</summary>
    public static List<List<TileLocation>> Regions(this bool[,] grid, bool value)
    {
        var regions = new List<List<TileLocation>>();
        var visited = new bool[grid.Width, grid.Height];
        for (var y = 0; y < grid.Height; y++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                if (grid[x, y] == value && !visited[x, y])
                    regions.Add(Flood(grid, visited, new TileLocation(x, y)));
            }
        }

        return regions;
    }

    private static List<TileLocation> Flood(bool[,] grid, bool[,] visited, TileLocation start)
    {
        List<TileLocation> region = [start];
        visited[start.x, start.y] = true;
        for (var i = 0; i < region.Count; i++)
        {
            var (x, y) = region[i];
            Visit(x + 1, y);
            Visit(x - 1, y);
            Visit(x, y + 1);
            Visit(x, y - 1);
        }

        return region;

        void Visit(int x, int y)
        {
            if (!grid.Has(x, y) || visited[x, y] || grid[x, y] != grid[start.x, start.y])
                return;

            visited[x, y] = true;
            region.Add(new TileLocation(x, y));
        }
    }
}
