namespace Vyr;

/// <summary>
/// Ground drawn by hand around its object, a character to a cell: '.' is floor, '#' wall, '~' liquid and '*' either, as the
/// lakes fall. 'T', 'B', 'L' and 'R' are floor where the room has that door. Any other mark leaves the cell as it is.
/// </summary>
public sealed class TerrainPatch : Component
{
    [Authored] private string rows = "";
    [Authored] private RoomTypes doors;

    public void StampOn(GroundPlan plan)
    {
        var cells = TextGrid.Cells(rows).ToList();
        var size = cells.Aggregate(Vector2.Zero, (max, cell) => Vector2.Max(max, new Vector2(cell.X + 1, cell.Y + 1)));
        var corner = Vector2.Round(Transform.Position / plan.CellSize - size / 2);
        foreach (var (x, y, mark) in cells)
        {
            if (FootingOf(mark) is { } footing)
                plan[(int)corner.X + x, (int)corner.Y + y] = footing;
        }
    }

    private Footing? FootingOf(char mark) => mark switch
    {
        '.' => Footing.Floor,
        '#' => Footing.Wall,
        '~' => Footing.Liquid,
        '*' => Footing.Blocked,
        'T' => Door(RoomTypes.Top),
        'B' => Door(RoomTypes.Bottom),
        'L' => Door(RoomTypes.Left),
        'R' => Door(RoomTypes.Right),
        _ => null,
    };

    private Footing Door(RoomTypes side) => doors.HasFlag(side) ? Footing.Floor : Footing.Blocked;
}
