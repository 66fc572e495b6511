/*
 * Builds the fair's scene and brings it into play. OnCreated hooks up the callbacks and makes the
 * camera, grounds and screens; OnStarted covers them with clouds and starts the deployment, which
 * chooses the host, fills the grid, readies the screens and at last sets IsDeployed. Going to
 * another host stores that host in GameControl and loads this scene anew, so ChooseHost in the new
 * scene reads what TravelTo left behind.
 */
namespace Quillmoor.Rewards;

/// <summary>The controller of the fairground, a prototype that only a launch option leads to. What is built there is not saved.</summary>
public sealed partial class MiniGameBaseSceneLogic : MainSceneCameraLogic, IMainScene, ILoadVisitor, IDebugNotificable
{
    private const float CameraReach = 170;
    private const float FirstZoom = 150;

    private Node goRootFair = null!;
    private GridManager MyGridManager = null!;
    private TerrainLogic terrainLogic = null!;
    private UI_Manager? goCanvas;

    public List<GridEleFunFairBooth> Booths { get; } = [];

    public List<GridEleOrnament> Ornaments { get; } = [];

    public bool IsDeployed { get; private set; }

    private static GameControl Control => GameControl.control;

    private static UI_Manager Screens => UI_Manager.instance;

    public SceneType GetSceneType() => SceneType.MiniGames;

    public void ReadyForSaveLoop() { }

    public GridManager GetGridManager() => MyGridManager;

    public Node? GetPetsContainer() => null;

    public AdsBuilding? GetAdsBuilding() => null;

    public TerrainLogic GetTerrainLogic() => terrainLogic;

    public void LoadOwnedFarmData() => TravelTo(new VisitorData(), directToMarket: false);

    /// <summary>Only the mode is that of a visit: nobody's fair is stored, so there is nothing to load.</summary>
    public void LoadVisitorFarmData(string? VisitorId, bool VisitorDirectToMarket)
    {
        // An id that does not pass leaves everything as it is: no new screens and no journey.
        if (CloudPath.IsSegment(VisitorId))
        {
            CreateScreens();
            TravelTo(new VisitorData { UserId = VisitorId }, VisitorDirectToMarket);
        }
    }

    public void AddDebugText(string text, LogDegubLevel DebugLevel)
    {
        // Texts of other levels are dropped, so that only errors interrupt the player.
        if (DebugLevel == LogDegubLevel.Error)
        {
            Screens.uI_PopUpReconnect.ShowInterface($"// ERR //\n\n{text}");
        }
    }

    protected override void OnCreated()
    {
        if (Singleton<GameControl>.Existing is null)
        {
            QuillmoorGame.Restart();
            // Nothing below has been built at this point, so the node is switched off before
            // OnStarted could need it.
            Node.SetActive(false);
            return;
        }

        Control.iDebugNotificable = this;
        // Plain assignment keeps a single listener: this one replaces whichever was set before.
        GameControl.OnNotifyReward = Control_OnNotifyReward;
        (CameraBounds, ZoomTarget) = (point => Vector2.Clamp(point, new Vector2(-CameraReach), new Vector2(CameraReach)), FirstZoom);
        CreateCamera(lookingAt: new Vector3(0, 0, 115));
        CreateGrounds();
        CreateScreens();
        canvasMiniGamesBlockLoad = CanvasMiniGamesBlockLoad.Create();
    }

    protected override void OnStarted()
    {
        // The clouds and the block hide a half-built fair; DeployScene_NewGameCoRo lifts both once
        // the grid and the screens are ready.
        Screens.cloudsGo.Cover();
        Screens.BlockInterface(true);
        StartTask(DeployScene_NewGameCoRo());
    }

    protected override void OnDestroyed()
    {
        // The field is static and outlives the scene. Left set, the handler would go on hiding
        // screens at level-ups elsewhere.
        GameControl.OnNotifyReward = null;
        base.OnDestroyed();
    }

    private static void Control_OnNotifyReward(bool levelUp)
    {
        if (levelUp)
        {
            MainSceneLogic.SetNextLevelUpVariables();
            Screens.Hide();
            Screens.HideGridElementsMenu();
        }
    }

    private static void TravelTo(VisitorData host, bool directToMarket)
    {
        Screens.uI_BlockLoadLogic.LoadVisitor();
        // Must be read before the next line overwrites IsVisitor. Only a stay with another player
        // has to be left through the connection; home and the NPC's farm go straight to loading.
        bool wasAtAnotherPlayers = Control.IsVisitor && !Control.IsNPCFarm;
        (Control.IsVisitor, Control.VisitorDirectToMarket, Control.visitorData) = (host.UserId != "", directToMarket, host);
        if (wasAtAnotherPlayers)
        {
            // The scene is loaded by the callback, so this journey goes on only when
            // LeaveVisitor_FB calls it.
            ConnectionManager.instance.LeaveVisitor_FB(UnlockBlockAndDeployScene, host);
        }
        else
        {
            UnlockBlockAndDeployScene(host);
        }
    }

    /// <summary>
    /// The parameter only fits the callback's shape. The next scene finds its host in
    /// Control.visitorData.
    /// </summary>
    private static void UnlockBlockAndDeployScene(VisitorData? visitorData) => Runtime.Current.Scenes.Load(SceneNames.Fair);

    private void CreateGrounds()
    {
        goRootFair = new Node("Fair");
        terrainLogic = TerrainLogic.Create(Landscape.Fair);
        terrainLogic.Node.SetParent(goRootFair);
        terrainLogic.InitializeTerrain();
        Fairground.Decorate(goRootFair);
        // Hangs under the fair's root like the terrain, so that switching the root off for a
        // mini-game takes the grid along.
        var grid = new Node(nameof(GridManager), goRootFair).Add(new GridLogic(Fairground.IsBuildable));
        MyGridManager = grid.Node.Add(new GridManager { SceneLogic = this });
    }

    private void CreateScreens()
    {
        // The old canvas goes before the new one is made, so that two never stand together. On the
        // first call there is none.
        goCanvas?.Canvas.DestroyNow();
        goCanvas = UI_Manager.Create();
    }

    private void ChooseHost()
    {
        GetCamera().PointerMask = Control.IsVisitor ? Layers.TappableWhileVisiting : Layers.TappableAtHome;
        // Settled anew from the stored host in each deployment, since TravelTo changes IsVisitor
        // but leaves this flag alone. It has to come before the branches, which tell the NPC from
        // a real player by it.
        Control.IsNPCFarm = Control.IsVisitor && Control.visitorData.UserId == SO_NPCFarm.MikeId;
        if (Control.IsNPCFarm)
        {
            // The NPC's record comes from the game's own data, so no connection is joined for him.
            Control.visitorData = Data_Manager.instance.MikeDarmData.AsVisited();
            Screens.ShowVisitorInfo(isNPCFarm: true);
        }
        else if (Control.IsVisitor)
        {
            Screens.ShowVisitorInfo(isNPCFarm: false);
            ConnectionManager.instance.JoinVisitorRegisterToEvents_FB();
        }
    }

    private IEnumerator<Wait> DeployScene_NewGameCoRo()
    {
        ChooseHost();
        // Giving up a frame between the steps spreads the work, so that it does not all fall into
        // one.
        yield return Wait.NextFrame;
        MyGridManager.InitGrid();
        yield return Wait.NextFrame;
        Screens.Initialize(this);
        Screens.Hide();
        Screens.HideSocialPanel();
        Screens.fairHomeButton.Active = !Control.IsVisitor;
        yield return Wait.NextFrame;
        Screens.BlockInterface(false);
        // Input is already free here, but IsDeployed waits until the clouds have parted.
        yield return Wait.For(Screens.cloudsGo.Part());
        Control.IsNewPlayer = false;
        IsDeployed = true;
    }
}
