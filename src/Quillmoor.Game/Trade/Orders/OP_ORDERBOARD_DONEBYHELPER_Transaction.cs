namespace Quillmoor.Trade;

/// <summary>Marks a friend's order as filled, if it is still the one that the helper saw and still asks for help.</summary>
public sealed class OP_ORDERBOARD_DONEBYHELPER_Transaction(
    string HostId, string HostGridEleCode, string HelpeprId, string HelpeprName, int OrderIndex, long CreationTime) : TransactionBase, ITransaction
{
    /// <summary>The helper's goods are held for it.</summary>
    public bool AwaitsOutcome => true;

    public string GetPath() => $"{CloudPaths.Player(HostId)}/{HostGridEleCode}/Orders/{OrderIndex}";

    public TransactionStep TransactionOp(TransactionData mutableData)
    {
        if (mutableData.Value is not IDictionary<string, object?> order
            || TimeOf(order, "CreationTime") != CreationTime || TimeOf(order, "HelpReqTime") == 0 || TimeOf(order, "StartRemoveTime") != 0)
        {
            return TransactionStep.Abort;
        }
        order["State"] = (int)OrderState.ReadyByHelp;
        order["HelpeprId"] = HelpeprId;
        order["HelpeprName"] = HelpeprName;
        order["HelpReqTime"] = 0;
        return TransactionStep.Commit;
    }

    private static long TimeOf(IDictionary<string, object?> order, string key) => order.TryGetValue(key, out var value) && value is long time ? time : 0;
}
