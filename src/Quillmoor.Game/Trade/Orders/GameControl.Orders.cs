namespace Quillmoor.Core;

// Stocking the order board, and mirroring it under the player's node. Signed out, the saved record is the only copy.
public sealed partial class GameControl
{
    /// <summary>Appends an order for each unlocked slot that has none.</summary>
    /// <param name="firstCall">Makes the tutorial's fixed orders instead of drawing them.</param>
    public void GenerateOrdersCoRo_FB(string gridEle_Code, bool firstCall, List<StrOrder> orders, int[] OredersUnlockLevels, Action<List<StrOrder>> callbackAction)
    {
        var (before, slots) = (orders.Count, OredersUnlockLevels.Count(level => level <= playerData.Level));
        while (orders.Count < slots)
        {
            orders.Add(firstCall ? FirstOrder(orders.Count) : HelperGameControl.GenerateOrder(orders.Count));
        }
        var update = new BoardUpdate(gridEle_Code).Orders(orders.Skip(before));
        if (firstCall)
        {
            update.Finished(null);
        }
        AutoSaveManager.ChangesMade = true;
        callbackAction(orders);
        update.Send();
    }

    public void UpdateOrdersState(string gridEle_Code, IEnumerable<StrOrder> strOrders) => new BoardUpdate(gridEle_Code).Orders(strOrders).Send();

    private static StrOrder FirstOrder(int id) => id == 0
        ? StrOrder.Create(id, OrderOrigen.Shop, [new(Resource.Bread, 3)], coins: 25, xp: 8)
        : StrOrder.Create(id, OrderOrigen.Hairdressing, [new(Resource.Egg, 2)], coins: 10, xp: 5);
}
