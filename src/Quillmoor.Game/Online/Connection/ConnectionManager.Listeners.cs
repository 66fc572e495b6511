namespace Quillmoor.Online;

// What the game hears from the database while the player is signed in.
public sealed partial class ConnectionManager
{
    private readonly List<IDisposable> ownListeners = [];

    /// <summary>
    /// Every market item that appears (true) or changes (false), and whether it is on the player's own stall. The stall sets this.
    /// </summary>
    public Action<bool, StrMarketItem, bool>? MARKET_CRUD_Callback { get; set; }

    /// <summary>Every order that changes, and whether it is on the player's own board. The board sets this.</summary>
    public Action<StrOrder, bool>? ORDER_CRUD_Callback { get; set; }

    public void RemoveFirebaseUserListeners()
    {
        Detach(ownListeners);
        Detach(visitListeners);
    }

    protected override void OnDestroyed() => RemoveFirebaseUserListeners();

    private static void Detach(List<IDisposable> listeners)
    {
        listeners.ForEach(listener => listener.Dispose());
        listeners.Clear();
    }

    private static Action<CloudSnapshot> Reading<T>(string listener, Action<T> handle) => snapshot =>
    {
        if (snapshot.TryRead<T>(out var record))
        {
            handle(record);
        }
        else
        {
            Journal.Error($"ERROR LISTENER {listener}");
        }
    };

    private static void OnServerVersion(CloudSnapshot snapshot)
    {
        if (Screens is null)
        {
            return;
        }
        if (snapshot.TryRead(out ServerData required))
        {
            Control.ServerData = required;
            Control.CheckServerDataFromInit();
        }
        else
        {
            Journal.Warn("ERROR LISTENER SERVER VERSION CHANGED");
        }
    }

    private static void OnLoginDate(CloudSnapshot snapshot)
    {
        if (snapshot.Integer is { } date && date != Control.playerData.logedInDate)
        {
            UI_PopUp.instance.OpenGenericPopUp(UI_PopUp.PopUpType.MultipleLogin, "popUpMultipleDevice_tittle", "popUpMultipleDevice_desc");
        }
    }

    private void InitFirebaseUserListeners(string userId)
    {
        if (ownListeners.Count > 0)
        {
            return;
        }
        var database = FirebaseHandler.Instance.FirebaseApp.Database;
        ownListeners.AddRange(
            database.Child(CloudPaths.ServerVersion).OnValue(OnServerVersion),
            database.Child(CloudPaths.Friends(userId)).OnChildren(FriendEvents.Received, FriendEvents.Changed, FriendEvents.Removed),
            ListenToStall(database.Child(CloudPaths.MarketItems(userId)), isOwn: true),
            database.Child(CloudPaths.Orders(userId)).OnChildren(
                // What the board holds at sign-in is the merge's, but a friend may have helped after it read the node.
                added: Reading<StrOrder>("Event_OrderBoard_Added", order =>
                {
                    if (!Control.IsVisitor && Control.playerData.GRID_ELE.GridEleOrderBoard?.Orders is { } orders
                        && order.Id >= 0 && order.Id < orders.Count && order.IsHelpWith(orders[order.Id]))
                    {
                        ORDER_CRUD_Callback?.Invoke(order, true);
                    }
                }),
                changed: Reading<StrOrder>("Event_OrderBoard_Changed", order =>
                {
                    if (!Control.IsVisitor)
                    {
                        ORDER_CRUD_Callback?.Invoke(order, true);
                    }
                })),
            database.Child(CloudPaths.LoginDate(userId)).OnValue(OnLoginDate));
    }

    private IDisposable ListenToStall(CloudReference items, bool isOwn) => items.OnChildren(
        added: Reading<StrMarketItem>("Event_MarketItems_Added", item => MARKET_CRUD_Callback?.Invoke(true, item, isOwn)),
        changed: Reading<StrMarketItem>("Event_MarketItems_Changed", item => MARKET_CRUD_Callback?.Invoke(false, item, isOwn)));
}
