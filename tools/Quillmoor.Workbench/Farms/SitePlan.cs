namespace Quillmoor.Workbench;

/// <summary>Which cells of a layout are taken, for laying out farms away from any scene.</summary>
/// <param name="isLand">Whether a cell can be built on at all.</param>
public sealed class SitePlan(Data_Manager data, Func<int, int, bool> isLand)
{
    private readonly HashSet<(int X, int Y)> taken = [];

    public static IEnumerable<(int X, int Y)> CellsOf(Placement place, Data_Manager data)
    {
        var size = data.Element(place.Kind).sizeInInventory;
        return from x in Enumerable.Range(place.X, Math.Max(size.X, 0))
               from y in Enumerable.Range(place.Y, Math.Max(size.Y, 0))
               select (x, y);
    }

    public bool IsNear(Placement place, int cells) =>
        CellsOf(place, data).Any(own => taken.Any(other => Math.Abs(other.X - own.X) <= cells && Math.Abs(other.Y - own.Y) <= cells));

    /// <summary>Takes the footprint's cells if all of them are free land.</summary>
    public bool TryTake(Placement place)
    {
        var cells = CellsOf(place, data).ToList();
        if (!cells.All(cell => isLand(cell.X, cell.Y) && !taken.Contains(cell)))
        {
            return false;
        }
        taken.UnionWith(cells);
        return true;
    }
}
