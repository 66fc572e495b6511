namespace Quillmoor.Core;

public sealed partial class GameControl
{
    /// <summary>
    /// Mends the inventory of a loaded or adopted save: completes it up to the player's level and, of rows that name the same
    /// good, keeps the fullest. True when there were such rows.
    /// </summary>
    public bool removeDuplicatedItems()
    {
        var inventory = InventoryManager.Instance;
        inventory.CorrectLevelInventory();

        var kept = new List<StrINVRes>();
        foreach (var (position, row) in inventory.Inventory.Index())
        {
            int first = kept.FindIndex(other => other.Resource_Def == row.Resource_Def);
            if (first < 0)
            {
                kept.Add(row);
                continue;
            }
            Journal.Info($"Checking {row.Resource_Def}. DUPLICATE at {first}! Deleting {position}...");
            if (row.Balance > kept[first].Balance)
                kept[first] = row;
        }

        bool hadDuplicates = kept.Count < inventory.Count;
        inventory.Inventory.Clear();
        inventory.AddRange(kept.ConvertAll(row => row with { Res_Cat = InventoryManager.GetCategory(row.Resource_Def) }));
        InventoryStorage.Instance.reInitStorage();
        return hadDuplicates;
    }
}
