namespace Quillmoor.Core;

/// <summary>
/// How full the barn and the silo are. Every number is read afresh from the inventory and from the player's own buildings,
/// so it cannot drift from them. Mission items and tickets are kept in neither.
/// </summary>
public sealed class InventoryStorage
{
    public InventoryStorage()
    {
        InventoryManager.Instance.OnItemAdded += _ => OnInventoryChanged?.Invoke();
        InventoryManager.Instance.OnItemRemoved += _ => OnInventoryChanged?.Invoke();
    }

    public event Action? OnInventoryChanged;

    public static InventoryStorage Instance => Runtime.Current.State<InventoryStorage>();

    public int BarnCount => GetStorageFilled(GridElement.Barn);
    public int SiloCount => GetStorageFilled(GridElement.Silo);
    public int BarnCapacity => GetStorageMaxCapacity(GridElement.Barn);
    public int SiloCapacity => GetStorageMaxCapacity(GridElement.Silo);
    public int BarnFree => Free(GridElement.Barn);
    public int SiloFree => Free(GridElement.Silo);

    private static List<GridEleUpgradeable> Buildings => GameControl.control.playerData.GRID_ELE?.GridEleUpgradeable ?? [];

    /// <summary>Tells the listeners that everything may have changed, as after the player's data was replaced.</summary>
    public void reInitStorage() => OnInventoryChanged?.Invoke();

    public GridElement GetStorageBuilding(ResCategory category) => category switch
    {
        ResCategory.RawMaterials => GridElement.Silo,
        ResCategory.RegularResources or ResCategory.FeedResources or ResCategory.Supplies_Clearing
            or ResCategory.Supplies_Upgrade or ResCategory.Supplies_Expansion => GridElement.Barn,
        _ => GridElement.None,
    };

    public GridElement GetStorageBuilding(Resource good) => GetStorageBuilding(InventoryManager.GetCategory(good));

    /// <summary>Can exceed the capacity: rewards do not ask for room.</summary>
    public int GetStorageFilled(GridElement storage) => IsStorage(storage) ? RowsIn(storage).Sum(row => row.Balance) : 0;

    public int GetStorageFilled(Resource good) => GetStorageFilled(GetStorageBuilding(good));

    public int GetStorageMaxCapacity(GridElement storage) =>
        IsStorage(storage) && GetGridEleUpgradeableIndex(storage) is >= 0 and var index ? Buildings[index].MaxCapacity : 0;

    public int GetStorageMaxCapacity(ResCategory category) => GetStorageMaxCapacity(GetStorageBuilding(category));

    public int GetStorageMaxCapacity(Resource good) => GetStorageMaxCapacity(GetStorageBuilding(good));

    /// <summary>False for a good that is kept in no storage, whatever the amount.</summary>
    public bool HasEnoughSpace(Resource good, int amount) =>
        GetStorageBuilding(good) is var storage && IsStorage(storage) && Free(storage) >= amount;

    /// <summary>In the inventory's order, empty rows included.</summary>
    public List<StrINVRes> GetStorageInventory(GridElement storage) => [.. RowsIn(storage)];

    public void SetMaxCapacity(GridElement building, int capacity)
    {
        int index = GetGridEleUpgradeableIndex(building);
        if (index < 0)
            return;
        Buildings[index].MaxCapacity = capacity;
        if (IsStorage(building))
            OnInventoryChanged?.Invoke();
    }

    public int GetGridEleUpgradeableIndex(GridElement building) => Buildings.FindIndex(record => record.GridEle_Def == building);

    private static bool IsStorage(GridElement element) => element is GridElement.Barn or GridElement.Silo;

    private int Free(GridElement storage) => Math.Max(GetStorageMaxCapacity(storage) - GetStorageFilled(storage), 0);

    private IEnumerable<StrINVRes> RowsIn(GridElement storage) =>
        InventoryManager.Instance.Inventory.Where(row => GetStorageBuilding(row.Res_Cat) == storage);
}
