/*
 * Runs one attempt to fill a friend's order as a coroutine. The goods leave the helper's stock
 * first, then a cloud transaction decides the outcome, and its result leads either to coins and
 * the pending flag update or to GiveBackGoods.
 */
namespace Quillmoor.Trade;

/// <summary>Fills an order of the visited friend. The goods are held meanwhile, and either become the order's coins or come back.</summary>
/// <param name="place">The screen point at which the goods leave and the coins appear.</param>
public sealed class OrderHelp(StrOrder order, string boardCode, Vector2 place)
{
    private readonly string hostId = GameControl.control.visitorData.UserId;

    public IEnumerator<Wait> Fill(Action onEnded)
    {
        var connection = ConnectionManager.instance;
        // The path checks stand before the spending, so an unusable id ends the attempt while the
        // goods are still in stock.
        if (!CloudPath.IsSegment(hostId) || !CloudPath.IsSegment(boardCode) || !ExpenseManager.Instance.TrySpendResources(order.OrderRequirements, place))
        {
            yield break;
        }
        // Prepared before the wait but sent only on success, so a failed attempt leaves the help
        // flags as they were. It clears them only when the check finds no other need for help.
        var flags = new BoardUpdate(boardCode);
        if (!HelperGameControl.NeedsHelp_IgnoreOrederBoard(forVisitor: true, order.Id))
        {
            flags.HelpFlags(hostId, UI_FriendsLogic.GetAcceptedVisitorFriends(), needsHelp: false);
        }

        var helperName = GameControl.control.playerData.DisplayName ?? "";
        var transaction = new OP_ORDERBOARD_DONEBYHELPER_Transaction(hostId, boardCode, connection.UserID!, helperName, order.Id, order.CreationTime);
        yield return Wait.For(connection.RunTransaction(transaction));

        var result = transaction.GetResult();
        if (result.isSuccess)
        {
            Journal.Warn($"EXITO OrderDoneByHelper {result.dataSnapshot?.Json}");
            RewardManager.Instance.EarnReward(new StrRewardEarned(coins: order.CoinsReward), place, SaleType.HELP);
            flags.Send();
        }
        else
        {
            Journal.Warn($"FRACASO OrderDoneByHelper {result.ErrMsg}");
            GiveBackGoods();
        }
        onEnded();
    }

    private void GiveBackGoods()
    {
        // Mirrors the amounts spent: lines of 3 and 5 units put 3 and 5 back. The message comes
        // last and is skipped when no UI exists.
        foreach (var line in order.OrderRequirements)
        {
            InventoryManager.Instance.Add(new StrINVRes(line.Resource_Def, line.Good.ResCat, line.Amount));
        }
        AutoSaveManager.ChangesMade = true;
        UI_Manager.Existing?.ShowInstantMessage(LanguageManager.Text("ordBoard_HelpTooLate"), Display.Center);
    }
}
