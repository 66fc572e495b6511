namespace Quillmoor.Core;

// Reading the player's node of the live database, which holds what others may see and change while the player is away.
public sealed partial class GameControl
{
    private static ConnectionManager Connection => ConnectionManager.instance;

    private CloudReference? OwnNode => Connection.RTDB.GetReference(CloudPaths.Player(Connection.UserID ?? ""));

    /// <summary>
    /// On coming home: takes in what friends did meanwhile. A missing node disconnects; a slow link does not, as the listeners,
    /// attached since the sign-in, bring the same news once it is back.
    /// </summary>
    public IEnumerator<Wait> LoadTranscientDataCoRo_FB() =>
        WithOwnNode(node => MergeNodeCoRo(node, afterSignIn: false), unreachable: () => Journal.Warn("The farm's node could not be read on coming home."));

    /// <summary>After every sign-in: uploads whatever the cloud lacks, and takes in what happened while the player was away.</summary>
    public IEnumerator<Wait> SynchroniseNodeCoRo_FB()
    {
        // The signed-in account's id and code reach the save first, so that its cloud copy holds them.
        yield return Wait.NextFrame;
        yield return Wait.While(() => IsAllocatingInviteCode);
        yield return Wait.For(WithOwnNode(node => node["PlayerData"].Exists ? MergeNodeCoRo(node, afterSignIn: true) : FirstUploadCoRo(node)));
    }

    public IEnumerator<Wait> LoadServerVersion() => Connection.RTDB.GetValueAsync(CloudPaths.ServerVersion, snapshot =>
    {
        if (snapshot.TryRead(out ServerData required))
        {
            ServerData = required;
            CheckServerDataFromInit();
        }
    });

    public void CheckServerDataFromInit()
    {
        if (IsOlderThanRequired(QuillmoorGame.Version, ServerData.Version ?? ""))
        {
            Connection.Disconnect(ConnectionManager.DisconnectionType.ForceUpdate);
        }
        else if (ServerData.Type != ServerDataType.Ok)
        {
            Connection.Disconnect(ConnectionManager.DisconnectionType.Maintenance);
        }
    }

    /// <summary>The installed version's last part never counts, and only a greater first part outweighs the later ones.</summary>
    public static bool IsOlderThanRequired(string installed, string required)
    {
        foreach (var (index, parts) in installed.Split('.').SkipLast(1).Zip(required.Split('.')).Index())
        {
            if (int.TryParse(parts.First, out var have) && int.TryParse(parts.Second, out var need) && (have < need || (index == 0 && have > need)))
            {
                return have < need;
            }
        }
        return false;
    }

    /// <param name="unreachable">Called instead of disconnecting when the read was lost on the way.</param>
    private IEnumerator<Wait> WithOwnNode(Func<CloudSnapshot, IEnumerator<Wait>> use, Action? unreachable = null)
    {
        if (OwnNode?.GetAsync() is not { } read)
        {
            yield break;
        }
        yield return Wait.For(read);
        if (read is { IsCompletedSuccessfully: true, Result.Exists: true })
        {
            yield return Wait.For(use(read.Result));
        }
        else if (unreachable is not null && read.CloudError is CloudError.TimedOut or CloudError.Unreachable)
        {
            unreachable();
        }
        else
        {
            Connection.StopCheckIfUserExistsOnCloud(true);
        }
    }

    private IEnumerator<Wait> MergeNodeCoRo(CloudSnapshot node, bool afterSignIn)
    {
        Journal.Info("Data Loaded... ");
        TakeFriendsFrom(node);
        var stale = new Dictionary<string, object?>();
        var isBoardSound = (!afterSignIn && !Connection.EnableOrderBoardMultiplayer) || TryMergeBoard(node, stale, tellBoard: afterSignIn && !IsVisitor);

        // Before the stall is merged, whose writes then wait for the deals to end.
        Market.SettleDealsUnderWay();
        var isStallSound = TryMergeStall(node, tellStall: afterSignIn);
        if (!isBoardSound || !isStallSound)
        {
            Journal.Warn((isBoardSound ? "gridEleMarket " : "gridEleOrderBoard ") + "does not match this farm; uploading the local records.");
            yield return Wait.For(UploadTranscientDataCoRo_FB(fixProcedure: true));
        }
        else if (stale.Count > 0 && Connection.RTDB.UpdateChildren(CloudPaths.Player(playerData.UserId), stale) is { } write)
        {
            yield return Wait.For(write);
        }

        // Levels are gained and farms renamed offline too.
        if (node["PlayerData/Level"].Integer != playerData.Level)
        {
            PublishLevel(playerData.Level);
        }
        if (node["PlayerData/DisplayName"].Text != playerData.DisplayName)
        {
            ChangeDisplayNameCoRo_FB(playerData.DisplayName, null);
        }
    }

    private void TakeFriendsFrom(CloudSnapshot node)
    {
        if (Friendships.ReadAll(node["Friends/MyFriends"]) is { Count: > 0 } friends)
        {
            playerData.Friends = friends;
        }
        Friendships.RefreshScreens();
    }

    private bool TryMergeBoard(CloudSnapshot node, Dictionary<string, object?> stale, bool tellBoard)
    {
        var local = playerData.GRID_ELE.GridEleOrderBoard!;
        if (!node[CloudPaths.OrderBoardKey].TryRead<GridEleOrderBoard>(out var cloud) || local.MergeLocalRealTimeData(cloud) is not { } merge)
        {
            return false;
        }
        merge.Stale.ForEach(i => stale[$"{CloudPaths.OrderBoardKey}/Orders/{i}"] = HelperGameControl.StrOrderToFBFriendlyMap(local.Orders[i]));
        Announce(merge.Taken, tellBoard ? order => Connection.ORDER_CRUD_Callback?.Invoke(order, true) : null);
        return true;
    }

    private bool TryMergeStall(CloudSnapshot node, bool tellStall)
    {
        var local = playerData.GRID_ELE.GridEleMarket!;
        if (!node[CloudPaths.MarketKey].TryRead<GridEleMarket>(out var cloud))
        {
            return false;
        }
        if (local.MergeLocalRealTimeData(cloud) is not { } merge)
        {
            return false;
        }
        UpdateMarketItemState(CloudPaths.MarketKey, merge.Stale.Select(i => local.MarketItems[i]), asRead: cloud.MarketItems ?? []);
        Announce(merge.Taken, tellStall ? item => Connection.MARKET_CRUD_Callback?.Invoke(false, item, true) : null);
        return true;
    }

    private static void Announce<T>(List<T> taken, Action<T>? toElement)
    {
        AutoSaveManager.ChangesMade |= taken.Count > 0;
        taken.ForEach(entry => toElement?.Invoke(entry));
    }
}
