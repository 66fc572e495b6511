using System.Runtime.InteropServices;

namespace Quillmoor.Core;

/// <summary>
/// The player's goods: the rows of <see cref="PlayerData.INV"/>. It keeps no index beside them, as the player's data can be
/// replaced at any time and the rows are few. Checking for room, and asking for a save, is up to the callers.
/// </summary>
public sealed partial class InventoryManager
{
    private InventoryManager()
    {
    }

    /// <summary>Carries the amount added, not the new balance.</summary>
    public event Action<StrINVRes>? OnItemAdded;

    /// <summary>Carries the amount asked for, even when there was less.</summary>
    public event Action<StrINVRes>? OnItemRemoved;

    public static InventoryManager Instance =>
        Runtime.Current.TryGet<InventoryManager>(out var inventory) ? inventory : Runtime.Current.Provide(new InventoryManager()).Open();

    public List<StrINVRes> Inventory => GameControl.control.playerData.INV ??= [];

    public int Count => Inventory.Count;

    /// <summary>Mission items and unknown goods have none.</summary>
    public static ResCategory GetCategory(Resource good) =>
        Data_Manager.instance.FindResourceData(good)?.ResCat is { } category and not ResCategory.Mission ? category : ResCategory.None;

    /// <summary>The good's row, or an empty one.</summary>
    public StrINVRes Get(Resource good) => GetIndex(good) is >= 0 and var index ? Get(index) : new(good, GetCategory(good), 0);

    public StrINVRes Get(int index) => Inventory[index];

    /// <summary>The place of the good's first row, or -1.</summary>
    public int GetIndex(Resource good)
    {
        var rows = CollectionsMarshal.AsSpan(Inventory);
        for (int index = 0; index < rows.Length; index++)
        {
            if (rows[index].Resource_Def == good)
                return index;
        }
        return -1;
    }

    public bool resourceExists(Resource good) => GetIndex(good) >= 0;

    /// <summary>Replaces a row without telling anyone.</summary>
    public void Set(int index, StrINVRes row) => Inventory[index] = row;

    public void Add(StrINVRes added)
    {
        if (GetIndex(added.Resource_Def) is >= 0 and var index)
            ChangeBalance(index, added.Balance);
        else
            Inventory.Add(added);
        OnItemAdded?.Invoke(added);
    }

    public void Add(StrProductionRequirements added) => Add(RowOf(added.ProdReqData, added.Amount));

    public void Add(SO_ResourceData good) => Add(RowOf(good, good.Amount));

    public void AddRange(List<StrINVRes> rows) => rows.ForEach(Add);

    public void AddRange(List<StrProductionRequirements> rows) => rows.ForEach(Add);

    /// <summary>Stops at a balance of zero.</summary>
    public void Remove(StrINVRes removed)
    {
        int index = GetIndex(removed.Resource_Def);
        if (index < 0)
        {
            Journal.Info("Inventory index out of range!");
            return;
        }
        ChangeBalance(index, -removed.Balance);
        if (removed.Res_Cat == ResCategory.None)
            removed.Res_Cat = GetCategory(removed.Resource_Def);
        OnItemRemoved?.Invoke(removed);
    }

    public void Remove(Resource good, int amount) => Remove(new StrINVRes(good, ResCategory.None, amount));

    public void Remove(StrCostTickets cost) => Remove(cost.Code, cost.Amount);

    public void Remove(StrMarketItem sale) => Remove(sale.Resource, sale.Amount);

    public void Remove(StrOrderRequirement need) => Remove(need.Resource_Def, need.Amount);

    public void Remove(StrProductionRequirements need) => Remove(need.ProdReqData.Resource_Def, need.Amount);

    public void SetBalanceOfResource(Resource good, int total)
    {
        var row = Get(good);
        Remove(row);
        Add(row with { Balance = total });
    }

    private static StrINVRes RowOf(SO_ResourceData good, int amount) => new(good.Resource_Def, good.ResCat, amount);

    private void ChangeBalance(int index, int change) => Set(index, Get(index) with { Balance = Math.Max(Get(index).Balance + change, 0) });
}
