namespace Quillmoor.Boot;

/// <summary>
/// A decoration whose saved place lies beyond the grid's edge finds no room when the farm is set up, and would stand nowhere the
/// player could see or take it. It is put into storage instead, as its Store button puts it, to be placed again from the build
/// menu.
/// </summary>
public static class OffGridElements
{
    public static void Store(GRID_ELE farm)
    {
        foreach (var ornament in farm.GridEleOrnaments.Where(record => record is { Stored: false } && record.GridEle_Def != GridElement.None))
        {
            var size = Data_Manager.instance.Element(ornament.GridEle_Def).sizeInInventory;
            if (Within(ornament.X_Pos, size.X, GridLogic.X) && Within(ornament.Y_Pos, size.Y, GridLogic.Y))
                continue;
            SaveRepair.Mended($"The {ornament.GridEle_Def} {ornament.id} stood at {ornament.X_Pos}/{ornament.Y_Pos}, off the grid, and is in storage");
            (ornament.Stored, ornament.X_Pos, ornament.Y_Pos) = (true, 0, 0);
            GameControl.control.origin.StoredOffGrid();
        }
    }

    /// <summary>In longs, so that a place near the end of an int does not wrap round into the grid.</summary>
    private static bool Within(long first, long length, long cells) => first >= 0 && first + length <= cells;
}
