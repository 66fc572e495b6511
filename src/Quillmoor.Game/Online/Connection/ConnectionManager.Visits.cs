namespace Quillmoor.Online;

// Other players' farms, and the cloud's copy of this one.
public sealed partial class ConnectionManager
{
    private readonly List<IDisposable> visitListeners = [];

    /// <summary>Without a readable save there, the screen is unblocked and nothing is called back.</summary>
    public IEnumerator<Wait> LoadGameVisitor_Cloud(string visitorId, bool VisitorDirectToMarket, Action<bool, VisitorData, string> callback)
    {
        var download = FirebaseHandler.Instance.Storage.RetrieveVisitedSaveData(visitorId);
        yield return Wait.For(download);
        if (download.Result is not { } save || RTDB.GetReference(CloudPaths.Player(visitorId))?.GetAsync() is not { } read)
        {
            Screens?.BlockInterface(false);
            Screens?.ShowInstantMessage(LanguageManager.Text("friendNotMigrated"), Display.Center);
            Market.CleanAdverts(visitorId);
            yield break;
        }

        yield return Wait.For(read);
        if (!read.IsCompletedSuccessfully)
        {
            Journal.Warn($"No Completed: {read.FailureText}");
        }
        else if (read.Result[CloudPaths.OrderBoardKey].TryRead<GridEleOrderBoard>(out var board)
            && read.Result[CloudPaths.MarketKey].TryRead<GridEleMarket>(out var market))
        {
            // The node has the live orders and sales, but only the save follows the two when they are moved.
            save.GRID_ELE.GridEleOrderBoard = board.PlacedLike(save.GRID_ELE.GridEleOrderBoard);
            save.GRID_ELE.GridEleMarket = market.PlacedLike(save.GRID_ELE.GridEleMarket);
        }
        // The save may be older than a new name or level, which the node's profile always has.
        var profile = read.IsCompletedSuccessfully ? read.Result["PlayerData"] : null;
        var farm = new VisitorData
        {
            UserId = visitorId,
            DisplayName = profile?["DisplayName"].Text ?? save.DisplayName ?? "",
            Level = profile?["Level"].TryRead(out int level) == true ? level : save.Level,
            GRID_ELE = save.GRID_ELE,
            preRegistered = save.preRegistered,
        };
        callback(VisitorDirectToMarket, farm, visitorId);
    }

    public void JoinVisitorRegisterToEvents_FB()
    {
        Detach(visitListeners);
        var host = Control.visitorData.UserId;
        if (!IsConnected || !CloudPath.IsSegment(host))
        {
            return;
        }
        visitListeners.AddRange(
            ListenToStall(RTDB.GetReference(CloudPaths.MarketItems(host))!, isOwn: false),
            RTDB.GetReference(CloudPaths.Orders(host))!.OnChildren(changed: Reading<StrOrder>("Event_OrderBoard_Visitor_Changed", order =>
            {
                if (Control.IsVisitor)
                {
                    ORDER_CRUD_Callback?.Invoke(order, false);
                }
            })));
    }

    public void LeaveVisitor_FB(Action<VisitorData?> callbackAction, VisitorData? visitorData)
    {
        Detach(visitListeners);
        callbackAction(visitorData);
    }

    /// <param name="ended">Told whether the copy arrived.</param>
    public IEnumerator<Wait> SaveGame_Cloud(Action<bool>? ended = null)
    {
        // During a change of accounts the farm is for a moment not the signed-in player's.
        if (!IsConnected || UserID != Control.playerData.UserId)
        {
            Journal.Warn("[ConnectionManager] Trying to save in the cloud while not connected. Aborting.");
            ended?.Invoke(false);
            yield break;
        }
        Journal.Info("[ConnectionManager] Saving game in the cloud...");
        var upload = FirebaseHandler.Instance.Storage.SaveData(Control.playerData);
        yield return Wait.For(upload);
        if (upload.IsCompletedSuccessfully)
        {
            Journal.Info("[ConnectionManager] Cloud saving completed.");
        }
        else
        {
            Journal.Error($"[ConnectionManager] Cloud saving failed: {upload.FailureText}");
        }
        ended?.Invoke(upload.IsCompletedSuccessfully);
    }
}
