/*
 * Gives the inventory its first rows and later fills in what it lacks. When Instance has to
 * provide the manager it calls Open, which gives an empty inventory the new-game set; any other
 * has its duplicate rows merged and its missing unlocked goods added. Level-ups come in separately
 * through AddRangeOnLevelUp, which adds to balances already there.
 */
namespace Quillmoor.Core;

// What the player is given to begin with, and with each level.
public sealed partial class InventoryManager
{
    private const int StartingWheat = 6;
    private const int StartingChickenFeed = 9;
    private const int SeedsOfANewCrop = 4;
    private const int BagsOfANewFeed = 5;
    private const int FirstPickaxes = 3;

    /// <summary>The seeds of a new crop, or the bags of a new feed.</summary>
    public static int StarterAmount(SO_ResourceData good) => good.ResCat switch
    {
        ResCategory.RawMaterials => SeedsOfANewCrop,
        ResCategory.FeedResources => BagsOfANewFeed,
        _ => 0,
    };

    /// <summary>What comes free with a good when its level is reached.</summary>
    public static int GetCustomAmountForCategory(SO_ResourceData good) =>
        good.Resource_Def == Resource.Pickaxe ? FirstPickaxes : StarterAmount(good);

    /// <summary>
    /// Replaces the whole list without raising OnItemAdded. The rows at zero count as existing, so
    /// CorrectLevelInventory later gives these goods no starter amount.
    /// </summary>
    public void InitializeNewGame()
    {
        Resource[] tools = [Resource.Dynamite, Resource.TNT, Resource.Saw, Resource.Axe, Resource.Shovel];
        Resource[] supplies = [Resource.Bolt, Resource.DuctTape, Resource.Plank, Resource.Nail, Resource.Screw, Resource.WoodPanel];
        GameControl.control.playerData.INV =
        [
            new(Resource.Wheat, ResCategory.RawMaterials, StartingWheat),
            new(Resource.Egg, ResCategory.RegularResources, 0),
            new(Resource.ChickenFeed, ResCategory.FeedResources, StartingChickenFeed),
            .. tools.Select(tool => new StrINVRes(tool, ResCategory.Supplies_Clearing, 0)),
            .. supplies.Select(supply => new StrINVRes(supply, ResCategory.Supplies_Upgrade, 0)),
        ];
    }

    /// <summary>Gives a row to each unlocked good that has none, as after an update that added goods.</summary>
    public void CorrectLevelInventory()
    {
        foreach (var good in Data_Manager.instance.FindResourcesDataLessThanLevel(GameControl.control.playerData.Level))
        {
            // A row with a balance of 0 still counts, so a used-up crop is not refilled.
            if (!resourceExists(good.Resource_Def))
                Add(RowOf(good, StarterAmount(good)));
        }
    }

    public void AddRangeOnLevelUp(IEnumerable<SO_ResourceData> unlocked)
    {
        foreach (var good in unlocked)
        {
            // Goods with nothing free, such as regular resources, are skipped and get no row here.
            if (GetCustomAmountForCategory(good) is > 0 and var amount)
            {
                // Add reads the amount from the good itself, so it is set first, and it stays on
                // the caller's object.
                good.Amount = amount;
                Add(good);
            }
        }
    }

    private InventoryManager Open()
    {
        if (Count == 0)
        {
            InitializeNewGame();
        }
        else
        {
            MergeDuplicateRows();
            CorrectLevelInventory();
        }
        return this;
    }

    private void MergeDuplicateRows()
    {
        for (int index = 0; index < Count; index++)
        {
            var row = Get(index);
            // The first row of a good finds itself and is kept; a later one finds an earlier
            // index.
            int first = GetIndex(row.Resource_Def);
            if (first == index)
                continue;
            Journal.Info($"INVENTARIO =====================> {row.Resource_Def} {row.Balance} {Get(first).Balance}");
            // Balances are summed: wheat rows of 6 and 4 leave one row of 10.
            ChangeBalance(first, row.Balance);
            // Stepping back makes the loop visit the row that moves into the freed place.
            Inventory.RemoveAt(index--);
        }
    }
}
