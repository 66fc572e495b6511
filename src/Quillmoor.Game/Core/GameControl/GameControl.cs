namespace Quillmoor.Core;

/// <summary>
/// The root of the game's state. The loading scene creates it and it outlives every other scene.
/// Its operations are spread over the features' folders, one file a concern.
/// </summary>
public sealed partial class GameControl : Component
{
    private const long MillisecondsPerHour = 3_600_000;

    /// <summary>Replaced whole by a load, a new player or a resolved conflict: do not keep a reference to it.</summary>
    public PlayerData playerData = new();

    public VisitorData visitorData = new();
    public LocalData localData;
    public ServerData ServerData;

    /// <summary>The current scene's controller.</summary>
    public IDebugNotificable? iDebugNotificable;

    /// <summary>The start found no save.</summary>
    public bool IsNewPlayer;

    public bool SkipTutorial;

    /// <summary>The farm on screen is not the player's own.</summary>
    public bool IsVisitor;

    /// <summary>The farm on screen is the neighbour's.</summary>
    public bool IsNPCFarm;

    public bool VisitorDirectToMarket;

    /// <summary>The place in the friend list while travelling from market to market.</summary>
    public int MarketVisitorIndex;

    /// <summary>False while an element is dragged; other elements then ignore the pointer.</summary>
    public bool AllowInput = true;

    /// <summary>Cancels the drag that is under way.</summary>
    public Action? onInterruptDraging;

    public float MaxZoom = 200;

    /// <summary>The screen's width over its height.</summary>
    public float ScreenRatio;

    public bool IronSourceInitialized;

    /// <summary>What the seed drag in progress has sown so far; empty between drags.</summary>
    public readonly List<PlantResOperation> plantResOperations = [];

    public static GameControl control => Singleton<GameControl>.Required;

    /// <summary>
    /// A reward's icon has arrived; true when the reward brought a new level. The scene's controller is the one listener.
    /// </summary>
    public static Action<bool>? OnNotifyReward
    {
        get => Runtime.Current.State<Listeners>().NotifyReward;
        set => Runtime.Current.State<Listeners>().NotifyReward = value;
    }

    /// <summary>Raised by the farm scene once it has handled a new level.</summary>
    public static Action? OnLevelUp
    {
        get => Runtime.Current.State<Listeners>().LevelUp;
        set => Runtime.Current.State<Listeners>().LevelUp = value;
    }

    /// <summary>The game's clock, in Unix milliseconds. Every timer and every stamp in the save is read from it.</summary>
    public static long ServerTime =>
        Time.Calendar.GetUtcNow().ToUnixTimeMilliseconds() + (TesterOffsetHours * MillisecondsPerHour);

    private static long TesterOffsetHours =>
        Device.Current.IsDevelopment ? Singleton<GameControl>.Existing?.playerData.offsetHours ?? 0 : 0;

    protected override void OnCreated()
    {
        if (Singleton<GameControl>.Existing is not null)
        {
            Journal.Info("[GameCtrl] There is one already; the second destroys itself.");
            Node.Destroy();
            return;
        }

        Singleton<GameControl>.Set(this);
        Node.KeepAcrossScenes();
        Node.Add<AutoSaveManager>();
        iDebugNotificable = Node.FindAll<IDebugNotificable>().FirstOrDefault();
        Runtime.Current.PauseChanged += OnPauseChanged;
        Runtime.Current.Quitting += SaveBeforeQuitting;
    }

    protected override void OnStarted() => NotificationManager.InitPushNotifications();

    protected override void OnDestroyed()
    {
        Runtime.Current.PauseChanged -= OnPauseChanged;
        Runtime.Current.Quitting -= SaveBeforeQuitting;
    }

    private void OnPauseChanged(bool paused)
    {
        if (!paused)
            NotificationManager.CheckNotificationsFromClick();
        if (IronSourceInitialized)
            IAdsService.Current.SetPaused(paused);
    }

    private sealed class Listeners
    {
        public Action<bool>? NotifyReward;
        public Action? LevelUp;
    }
}
