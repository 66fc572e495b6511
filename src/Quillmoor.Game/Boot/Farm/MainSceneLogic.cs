/*
 * Builds the farm scene's lasting objects and starts its first deploy. OnCreated registers the
 * instance, wires up the shared GameControl, then creates the camera, land, trophy, visitors,
 * tutorial and screens in that order; OnStarted covers the view, blocks the interface and starts
 * the deploy task. Both lean on a GameControl that the loading scene has made, and without one
 * OnCreated restarts the game instead.
 */
namespace Quillmoor.Boot;

/// <summary>
/// The controller of the farm scene. It outlives the farms that it shows: travelling unloads one and deploys the next.
/// What it holds for each feature is in that feature's own part of this class.
/// </summary>
public sealed partial class MainSceneLogic : MainSceneCameraLogic, IMainScene, ILoadVisitor, IDebugNotificable
{
    private const int LowMemoryMegabytes = 1000;
    private const float LowMemoryMaxZoom = 150;
    private const float FullMaxZoom = 200;

    private UI_Manager? goCanvas;
    private bool _readyForSaveLoop;

    /// <summary>Raised in every deploy, once the farm's elements and characters stand.</summary>
    public static event Action? onMainSceneReady
    {
        // Handlers are kept in the current Runtime's state, not in a static field, so they belong
        // to that Runtime although the event is static.
        add => Runtime.Current.State<Listeners>().Ready += value;
        remove => Runtime.Current.State<Listeners>().Ready -= value;
    }

    public event Action? onTutorialReady;

    public static MainSceneLogic? instance => Singleton<MainSceneLogic>.Existing;

    /// <summary>
    /// Null, despite its type, until CreateLand runs in OnCreated.
    /// </summary>
    public GridManager MyGridManager { get; private set; } = null!;

    public TerrainLogic terrainLogic { get; private set; } = null!;

    public Node PetsContainer { get; private set; } = null!;

    /// <summary>The trophy that floats over the main building while a reward waits.</summary>
    public AchievementIcon AchievementIcon { get; private set; } = null!;

    public BoosterBase BoosterBase { get; } = new();

    private static GameControl Control => GameControl.control;

    private static UI_Manager Screens => UI_Manager.instance;

    public SceneType GetSceneType() => SceneType.ResorucesHub;

    public void ReadyForSaveLoop() => _readyForSaveLoop = true;

    public GridManager GetGridManager() => MyGridManager;

    public Node? GetPetsContainer() => PetsContainer;

    public TerrainLogic GetTerrainLogic() => terrainLogic;

    public void InitializeMiniGame(MiniGameBaseSceneLogic.MiniGame miniGameToLoad) { }

    public void AddDebugText(string text, LogDegubLevel DebugLevel)
    {
        if (DebugLevel == LogDegubLevel.Error)
        {
            Screens.uI_PopUpReconnect.ShowInterface(text);
        }
    }

    protected override void OnCreated()
    {
        // Everything below needs GameControl, so without one the game restarts; returning here
        // leaves this controller unregistered and its node inactive.
        if (Singleton<GameControl>.Existing is null)
        {
            QuillmoorGame.Restart();
            Node.SetActive(false);
            return;
        }
        Singleton<MainSceneLogic>.Set(this);
        FirebaseHandler.Instance.downloadUserDataOnPreload = false;
        Control.iDebugNotificable = this;
        GameControl.OnNotifyReward = Control_OnNotifyReward;
        Control.ScreenRatio = Display.Width / Display.Height;
        // The shift by 20 turns bytes into megabytes: 943,718,400 bytes give 900, below 1000, so
        // the zoom stops at 150; exactly 1000 already gets 200.
        Control.MaxZoom = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20 < LowMemoryMegabytes ? LowMemoryMaxZoom : FullMaxZoom;

        CreateCamera();
        CreateLand();
        PetsContainer = new Node(nameof(PetsContainer));
        // Made inactive, and before CreateScreens, which hands it to the canvas.
        AchievementIcon = new Node(nameof(AchievementIcon), active: false).Add<AchievementIcon>();
        CreateVisitorManagers();
        CreateRewardObjects();
        FairTent.Create();
        CreateTutorial();
        CreateScreens();
        Runtime.Current.PauseChanged += SettleBeforeQuitting;
    }

    protected override void OnStarted()
    {
        Screens.cloudsGo.Cover();
        Screens.BlockInterface(true);
        Control.IsVisitor = false;
        RestartTask(ref deployTask, DeployScene_NewGameCoRo(comesFromStart: true, visitorData: null));
        StartTask(WatchFirstDeployCoRo());
    }

    protected override void OnDestroyed()
    {
        // The Runtime outlives this scene and would go on calling a destroyed controller. After
        // OnCreated's early return there is no handler to remove, and this does nothing.
        Runtime.Current.PauseChanged -= SettleBeforeQuitting;
        StopListeningToInviteLinks();
        base.OnDestroyed();
    }

    private void CreateLand()
    {
        terrainLogic = TerrainLogic.CreateFarm();
        MyGridManager = new Node(nameof(GridManager)).Add(new GridManager { SceneLogic = this });
        if (LaunchOptions.Current.Dev)
        {
            Fair_Fake.Create();
        }
    }

    private void CreateScreens()
    {
        // A canvas from an earlier call goes first, so that two never stand together; on the first
        // call there is none.
        goCanvas?.Canvas.DestroyNow();
        goCanvas = UI_Manager.Create();
        goCanvas.achievementIcon = AchievementIcon;
        HandTutorialTo(goCanvas);
    }

    private sealed class Listeners
    {
        public Action? Ready;
    }
}
