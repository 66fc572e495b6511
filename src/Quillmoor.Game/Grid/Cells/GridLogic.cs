namespace Quillmoor.Grid;

/// <summary>Knows what stands on each cell and what would fit there. One grid serves every farm that its scene shows.</summary>
/// <param name="isBuildable">The lie of the land, by column and row.</param>
/// <param name="isSwept">Where a vehicle sweeps over the land, by column and row: nothing new is set down there.</param>
public sealed class GridLogic(Func<int, int, bool> isBuildable, Func<int, int, bool>? isSwept = null) : Component
{
    public const int X = FarmMap.Cells;
    public const int Y = FarmMap.Cells;
    public const float CellSize = FarmMap.CellSize;

    private readonly GridElementLogic?[,] items = new GridElementLogic?[X, Y];

    /// <summary>The grid of the farm.</summary>
    public GridLogic() : this(FarmMap.IsBuildable, (x, y) => !TruckLane.KeepsOff(FarmMap.CentreOf(x, y), CellSize / 2) && !IsGrazedByTheParkedTruck(x)) { }

    /// <summary>How far into a cell the truck may reach and only graze what stands there, in world units.</summary>
    private const float Graze = 1;

    /// <summary>
    /// Whether the truck, parked by the board, reaches no further into the column than a graze: its bumper comes a hair over the
    /// cells in front of it, where the farm has always built. It drives no further in than where it parks.
    /// </summary>
    private static bool IsGrazedByTheParkedTruck(int x)
    {
        var (min, max) = Models.Get("Truck").Bounds;
        return FarmMap.CentreOf(x, 0).X - CellSize / 2 >= FarmMap.TruckPlace.X + (max.Z - min.Z) / 2 - Graze;
    }

    public bool IsInitialized { get; set; }

    /// <summary>Every live element of the farm that is shown, whether or not it found room on the grid.</summary>
    public IEnumerable<GridElementLogic> Elements =>
        Node.Children.Select(child => child.Get<GridElementLogic>()).OfType<GridElementLogic>().Where(element => !element.IsDoomed);

    public void InitGridStatic(bool syncToGameControl)
    {
        IsInitialized = true;
        if (syncToGameControl)
        {
            GameControl.control.MyGridLogic = this;
        }
    }

    /// <summary>None beyond the grid's edge.</summary>
    public IGridDropableTarget? SlotAt(Vector3 position)
    {
        var cell = GridCell.At(position);
        return !Contains(cell) ? null : isBuildable(cell.X, cell.Y) ? new GridSlotLogic(cell) : new GridSlotUnconstructableLogic(cell);
    }

    public bool ItemFitInSlot(int x, int y, GridElementLogic item) => ItemFitInSlot(x, y, item, item.Columns, item.Rows);

    /// <summary>An element is never in its own way, so it can be nudged by less than its size.</summary>
    public bool ItemFitInSlot(int x, int y, GridElementLogic? item, int sizeX, int sizeY) =>
        new GridCell(x, y).Spanning(sizeX, sizeY)
            .All(cell => Contains(cell) && isBuildable(cell.X, cell.Y) && (OccupantOf(cell) ?? item) == item);

    /// <summary>
    /// Whether a vehicle sweeps over any of the cells, as the truck's ends do where it turns at the mouth of the driveway. What a
    /// save already has there stays where it is; it is only not set down there anew.
    /// </summary>
    public bool IsSwept(GridCell first, int columns, int rows) =>
        isSwept != null && first.Spanning(columns, rows).Any(cell => isSwept(cell.X, cell.Y));

    /// <summary>Only after <see cref="ItemFitInSlot(int, int, GridElementLogic)"/> said yes.</summary>
    public void PlaceItemInSlot(int x, int y, GridElementLogic item) =>
        PlaceItemInSlot(x, y, item, item.Columns, item.Rows, ignoreItemInit: false);

    /// <param name="ignoreItemInit">Marks the cells as taken, and leaves the element and its record alone.</param>
    public void PlaceItemInSlot(int x, int y, GridElementLogic item, int sizeX, int sizeY, bool ignoreItemInit)
    {
        Fill(new GridCell(x, y).Spanning(sizeX, sizeY), item);
        if (!ignoreItemInit)
        {
            item.SetPositionInBag(x, y);
            item.Node.Position = GetGridPositionForElement(x, y, sizeX, sizeY);
        }
    }

    /// <summary>Frees the cells that the element's record names, so it comes before any change to that record.</summary>
    public void RemoveItemInSlot(GridElementLogic item) =>
        Fill(item.Cell.Spanning(item.Columns, item.Rows).Where(cell => OccupantOf(cell) == item), null);

    /// <summary>The centre of a footprint.</summary>
    public Vector3 GetGridPositionForElement(int x, int y, int sizeX, int sizeY) => FarmMap.CentreOf(x, y) + CornerToCentre(sizeX, sizeY);

    /// <summary>From the middle of a footprint's first cell to the middle of the whole.</summary>
    public static Vector3 CornerToCentre(int sizeX, int sizeY) => new Vector3(sizeX - 1, 0, 1 - sizeY) * CellSize / 2;

    /// <summary>(0, 0) beyond the grid's edge.</summary>
    public GridCell GetGridCoordsForPosition(Vector3 position) => SlotAt(position)?.GetCoords() ?? default;

    public GridElementLogic? GetGridLogicByGridElement(GridEleBase? item) => item == null ? null : OccupantOf(GridCell.Of(item));

    public GridElementLogic? GetGridLogicByGridElementByPosition(int x, int y) => OccupantOf(new GridCell(x, y));

    /// <summary>The westernmost element of a kind, and of those the northernmost.</summary>
    public GridElementLogic? GetFirstGridLogicByGridElementByDefinition(GridElement kind) =>
        default(GridCell).Spanning(X, Y).Select(OccupantOf).FirstOrDefault(element => element?.Get_GridEle_Def() == kind);

    public GridElementLogic? OccupantOf(GridCell cell) =>
        Contains(cell) && items[cell.X, cell.Y] is { IsDoomed: false } element ? element : null;

    public GridElementLogic? OccupantAt(Vector3 position) => OccupantOf(GridCell.At(position));

    protected override void OnCreated() => Node.Add(new NavSurface(new NavGrid(X * CellSize, GroundAt)));

    private static bool Contains(GridCell cell) => (uint)cell.X < X && (uint)cell.Y < Y;

    private NavGround GroundAt(Vector3 point)
    {
        var (x, y) = FarmMap.CellAt(point);
        return isBuildable(x, y) ? NavGround.Open : FarmMap.IsRoad(x, y) ? NavGround.Road : NavGround.Impassable;
    }

    private void Fill(IEnumerable<GridCell> cells, GridElementLogic? item)
    {
        foreach (var cell in cells)
        {
            items[cell.X, cell.Y] = item;
        }
        AutoSaveManager.ChangesMade = true;
    }
}
