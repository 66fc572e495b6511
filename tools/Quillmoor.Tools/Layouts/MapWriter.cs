namespace Quillmoor.Tools;

/// <summary>Draws a layout the way the data files hold it: one character for each cell.</summary>
public static class MapWriter
{
    /// <summary>The "origin" and "map" entries, covering all the land.</summary>
    public static IEnumerable<string> Lines(IEnumerable<Placement> layout, Func<int, int, bool> isLand, Func<Placement, char> letterOf)
    {
        var cells = default(GridCell).Spanning(GridLogic.X, GridLogic.Y).Where(cell => isLand(cell.X, cell.Y)).ToDictionary(cell => cell, _ => '.');
        foreach (var place in layout)
        {
            foreach (var (x, y) in SitePlan.CellsOf(place, Data_Manager.instance))
            {
                cells[new(x, y)] = (x, y) == (place.X, place.Y) ? letterOf(place) : '+';
            }
        }

        var (columns, rows) = (Extent(cells.Keys.Select(cell => cell.X)), Extent(cells.Keys.Select(cell => cell.Y)));
        return
        [
            $"origin: [{columns[0]}, {rows[0]}]",
            "map: |",
            .. rows.Select(y => "  " + string.Concat(columns.Select(x => cells.GetValueOrDefault(new(x, y), '_')))),
        ];
    }

    private static int[] Extent(IEnumerable<int> values) => [.. Enumerable.Range(values.Min(), values.Max() - values.Min() + 1)];
}
