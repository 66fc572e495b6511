namespace Quillmoor.Trade;

/// <summary>Changes to the cloud's copy of the player's order board, and to friends' help flags, that are applied all or not at all.</summary>
public sealed class BoardUpdate(string boardCode)
{
    private readonly Dictionary<string, object?> values = [];

    private static ConnectionManager Connection => ConnectionManager.instance;

    /// <param name="path">Below the board's node.</param>
    public BoardUpdate Set(string path, object? value)
    {
        values[$"{Connection.UserID}/{boardCode}/{path}"] = value;
        return this;
    }

    public BoardUpdate Orders(IEnumerable<StrOrder> orders) =>
        orders.Aggregate(this, (update, order) => update.Set($"Orders/{order.Id}", HelperGameControl.StrOrderToFBFriendlyMap(order)));

    public BoardUpdate Finished(StrOrder? order) => Set("OrderFinished", order is { } finished ? HelperGameControl.StrOrderToFBFriendlyMap(finished) : null);

    /// <summary>Tells the player's friends that help is wanted, or no longer, unless another order than this one keeps the flag up anyway.</summary>
    public BoardUpdate HelpFlags(int orderId, bool needsHelp) =>
        Connection.IsConnected && !HelperGameControl.NeedsHelp_IgnoreOrederBoard(forVisitor: false, orderId)
            ? HelpFlags(Connection.UserID!, UI_FriendsLogic.GetAcceptedFriends(), needsHelp)
            : this;

    /// <summary>Sets the flag on the entry that each of these friends keeps of the farmer.</summary>
    public BoardUpdate HelpFlags(string farmerId, IEnumerable<StrFriend> friends, bool needsHelp)
    {
        foreach (var friend in friends.Where(friend => friend.KeepsMirror()))
        {
            values[$"{CloudPaths.FriendEntry(friend.UserId, farmerId)}/needsHelp"] = needsHelp ? 1 : 0;
        }
        return this;
    }

    /// <summary>Does nothing while signed out, and is not waited for.</summary>
    public void Send()
    {
        if (values.Count > 0)
        {
            Connection.RTDB.UpdateChildren(CloudPaths.Players, values);
        }
    }
}
