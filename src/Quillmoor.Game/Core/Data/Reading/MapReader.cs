namespace Quillmoor.Core;

/// <summary>Reads a layout that is drawn as rows of characters, one for each cell.</summary>
internal static class MapReader
{
    /// <summary>Open ground, land that is not part of the map, and the cells that a larger thing covers.</summary>
    private const string Blanks = "._+ ";

    public static Placement[] Read(DataEntry layout, DataEntry legend)
    {
        var (left, top) = layout["origin"].Pair;
        return
        [
            .. from row in layout["map"].Text.Split('\n').Index()
               from cell in row.Item.Index()
               where !Blanks.Contains(cell.Item)
               select Place(legend[cell.Item.ToString()], left + cell.Index, top + row.Index),
        ];
    }

    public static PlotPlan Plot(DataEntry row) => new(
        new Placement(GridElement.Expansion5x5, row["at"].Pair.X, row["at"].Pair.Y),
        row["supplies"].Int,
        [.. row.Find("closed")?.Items.Select(side => side.As<Orientation>()) ?? []],
        [.. row["holds"].Rows.Select(thing => Place(thing, thing.Name.Pair.X, thing.Name.Pair.Y))]);

    /// <summary>A legend may name a crop, which stands for a field of it.</summary>
    private static Placement Place(DataEntry meaning, int x, int y) => Enum.IsDefined(typeof(Resource), meaning.Text)
        ? new(GridElement.HarvestGround, x, y, meaning.As<Resource>())
        : new(meaning.As<GridElement>(), x, y);
}
