namespace Quillmoor.Boot;

/// <summary>
/// An element whose saved place lies beyond the grid's edge finds no room when the farm is set up, and would stand nowhere the
/// player could see or take it. A decoration is put into storage, as its Store button puts it, to be placed again from the build
/// menu. Anything else, which has no storage, is given the free place nearest the middle of the farm, where the player can move it.
/// </summary>
public static class OffGridElements
{
    private const int Cells = GridLogic.X;

    public static void Mend(GRID_ELE farm)
    {
        var placed = Placed(farm).ToList();
        var taken = new bool[Cells, Cells];
        foreach (var (record, size) in placed.Where(element => IsOnGrid(element.Record, element.Size)))
        {
            Take(taken, record.X_Pos, record.Y_Pos, size);
        }
        foreach (var (record, size) in placed.Where(element => !IsOnGrid(element.Record, element.Size)))
        {
            string where = $"The {record.GridEle_Def} {record.id} stood at {record.X_Pos}/{record.Y_Pos}, off the grid,";
            if (record is GridEleOrnament ornament)
            {
                (ornament.Stored, ornament.X_Pos, ornament.Y_Pos) = (true, 0, 0);
                SaveRepair.Mended($"{where} and is in storage");
                GameControl.control.origin.PutBackOnTheFarm(stored: true);
            }
            else if (FreePlace(taken, size) is { } free)
            {
                (record.X_Pos, record.Y_Pos) = (free.X, free.Y);
                Take(taken, free.X, free.Y, size);
                SaveRepair.Mended($"{where} and stands at {free.X}/{free.Y}");
                GameControl.control.origin.PutBackOnTheFarm(stored: false);
            }
        }
    }

    /// <summary>Every record that the set-up stands on the grid, with the cells it spans.</summary>
    private static IEnumerable<(GridEleBase Record, (int X, int Y) Size)> Placed(GRID_ELE farm)
    {
        var lists = Enum.GetValues<GridElementCategory>().Select(farm.ListOf).OfType<System.Collections.IList>().Distinct();
        GridEleBase?[] singles = [farm.GridEleOrderBoard, farm.GridEleDock, farm.GridEleMarket, farm.GridEleMailBox, farm.GridEleInstantProducer];
        foreach (var record in lists.SelectMany(list => list.Cast<GridEleBase>()).Concat(singles.OfType<GridEleBase>()))
        {
            if (record is { GridEle_Def: GridElement.None } or GridEleOrnament { Stored: true }
                || Data_Manager.instance.FindGridElementData(record.GridEle_Def) is not { } data)
                continue;
            yield return (record, (data.sizeInInventory.X, data.sizeInInventory.Y));
        }
    }

    private static (int X, int Y)? FreePlace(bool[,] taken, (int X, int Y) size)
    {
        var cells = from x in Enumerable.Range(0, Cells) from y in Enumerable.Range(0, Cells) select (X: x, Y: y);
        return cells.Where(cell => Fits(taken, cell.X, cell.Y, size))
            .Select(cell => ((int X, int Y)?)cell)
            .MinBy(cell => FarmMap.CentreOf(cell!.Value.X, cell.Value.Y).LengthSquared());
    }

    private static bool Fits(bool[,] taken, int x, int y, (int X, int Y) size) =>
        x + size.X <= Cells && y + size.Y <= Cells && Spanned(x, y, size).All(cell => !taken[cell.X, cell.Y] && FarmMap.IsBuildable(cell.X, cell.Y));

    private static void Take(bool[,] taken, int x, int y, (int X, int Y) size)
    {
        foreach (var cell in Spanned(x, y, size))
        {
            taken[cell.X, cell.Y] = true;
        }
    }

    private static IEnumerable<(int X, int Y)> Spanned(int x, int y, (int X, int Y) size) =>
        from column in Enumerable.Range(x, size.X) from row in Enumerable.Range(y, size.Y) select (column, row);

    /// <summary>In longs, so that a place near the end of an int does not wrap round into the grid.</summary>
    private static bool IsOnGrid(GridEleBase record, (int X, int Y) size) =>
        record.X_Pos >= 0 && (long)record.X_Pos + size.X <= Cells && record.Y_Pos >= 0 && (long)record.Y_Pos + size.Y <= Cells;
}
