namespace Quillmoor.Grid;

/// <summary>Turns a farm's saved records into elements on the grid, and takes them away again.</summary>
public sealed class GridManager : Component
{
    public IMainScene SceneLogic { get; set; } = null!;

    /// <summary>The grid on the same node; the farm's is added when there is none.</summary>
    public GridLogic Grid { get; private set; } = null!;

    public OrderBoard? OrderBoard { get; private set; }

    public void Initialize(IMainScene sceneLogic) => SceneLogic = sceneLogic;

    public GridLogic GetGrid() => Grid;

    public void InitGrid()
    {
        if (!Grid.IsInitialized)
        {
            Grid.InitGridStatic(syncToGameControl: true);
        }
    }

    public void LoadGrid(GRID_ELE farm, out Market? marketLogic)
    {
        // The cloud's listeners know the board and the stall by these ids, so no farm may be without them.
        Repair(farm.GridEleOrderBoard ??= new GridEleOrderBoard(), GridElement.OrderBoard, "3", new GridCell(47, 48));
        Repair(farm.GridEleMarket ??= new GridEleMarket(), GridElement.Market, "5", new GridCell(42, 46));

        LoadAll(farm.GridEleUpgradeable);
        OrderBoard = Load(farm.GridEleOrderBoard) as OrderBoard;
        OrderBoard?.Initialize();
        Load(farm.GridEleDock);
        marketLogic = Load(farm.GridEleMarket) as Market;
        Load(farm.GridEleMailBox);
        Load(farm.GridEleInstantProducer);
        LoadAll(farm.GridEleProdBuild);
        LoadAll(farm.GridEleHarvGrnd);
        LoadAll(farm.GridEleGathFac);
        LoadAll(farm.GridEleResGenFac);
        LoadAll(farm.GridEleUpgrProd);
        LoadAll(farm.GridEleObstacles);
        foreach (var fence in LoadAll(farm.GridEleOrnaments).OfType<Ornament>().Where(ornament => ornament.IsFence && ornament.IsOnGrid))
        {
            fence.ScanEnviroment(fence.Cell);
        }
        LoadAll(farm.GridElePetBuildings);
        LoadAll(farm.GridEleExpansions);
    }

    /// <summary>Destroys every element, also one that found no room on the grid or is being dragged.</summary>
    public void UnloadGrid()
    {
        Grid.Elements.ToList().ForEach(element => element.DestroyGridElement());
        OrderBoard = null;
    }

    /// <summary>Makes the element of a record that the shown farm holds; none for one that is removed or in storage.</summary>
    /// <param name="index">The record's place in its list.</param>
    public GridElementLogic? Load(GridEleBase? record, int index = GridElementLogic.NoIndex)
    {
        if (record is null or { GridEle_Def: GridElement.None } or GridEleOrnament { Stored: true })
        {
            return null;
        }
        var data = Data_Manager.instance.FindGridElementData(record.GridEle_Def)
            ?? throw new InvalidDataException($"The farm holds a {record.GridEle_Def}, which the game's data lacks.");
        var element = ElementTemplates.Create(data, Node);
        element.Initialization(SceneLogic, Grid, index, GridElementLogic.InitMode.LoadGrid);
        return element;
    }

    protected override void OnCreated() => Grid = Node.Get<GridLogic>() ?? Node.Add<GridLogic>();

    private static void Repair(GridEleBase record, GridElement kind, string id, GridCell cell)
    {
        if (record.GridEle_Def != kind)
        {
            (record.GridEle_Def, record.id, record.Ori, record.X_Pos, record.Y_Pos) = (kind, id, Orientation.S, cell.X, cell.Y);
        }
    }

    private List<GridElementLogic?> LoadAll(IEnumerable<GridEleBase> records) => [.. records.Select(Load)];
}
