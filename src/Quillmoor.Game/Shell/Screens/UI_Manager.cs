using Velkaro.Services.Review;

namespace Quillmoor.Shell;

/// <summary>
/// Holds every screen of a playable scene, and is made anew for each farm that is shown. Each feature adds its panels in its own
/// part of this class, to the layer that suits them.
/// </summary>
public sealed partial class UI_Manager : Widget
{
    private readonly List<Action> closers = [];
    private bool _initialized;

    private UI_Manager(Canvas canvas)
    {
        Canvas = canvas;
        this.Covering();
        WorldLayer = AddLayer(nameof(WorldLayer));
        HudLayer = AddLayer(nameof(HudLayer));
        MessageLayer = AddLayer(nameof(MessageLayer)).ClickThrough();
        DialogLayer = AddLayer(nameof(DialogLayer));
        EffectLayer = AddLayer(nameof(EffectLayer)).ClickThrough();
        TutorialLayer = AddLayer(nameof(TutorialLayer));
        OverlayLayer = AddLayer(nameof(OverlayLayer));
    }

    public static UI_Manager instance => Singleton<UI_Manager>.Required;

    public static UI_Manager? Existing => Singleton<UI_Manager>.Existing;

    public Canvas Canvas { get; }

    public Raycaster MyGraphicRaycaster => Canvas.Raycaster;

    /// <summary>Set by <see cref="Initialize"/>.</summary>
    public IMainScene sceneLogic { get; private set; } = null!;

    /// <summary>The lowest layer: markers and element panels that follow the world.</summary>
    public Widget WorldLayer { get; }

    /// <summary>Counters, corner buttons and the build menu.</summary>
    public Widget HudLayer { get; }

    /// <summary>Messages that rise from the farm: over the counters and buttons, which would hide their words, and under the dialogs.</summary>
    public Widget MessageLayer { get; }

    /// <summary>A dialog that may open over another brings itself to the front.</summary>
    public Widget DialogLayer { get; }

    /// <summary>Flying icons, messages and bubbles. The pointer passes through it.</summary>
    public Widget EffectLayer { get; }

    public Widget TutorialLayer { get; }

    /// <summary>Clouds, and what stops play.</summary>
    public Widget OverlayLayer { get; }

    public UI_BlockLoadLogic uI_BlockLoadLogic { get; private set; } = null!;
    public UI_PopUpReconnect uI_PopUpReconnect { get; private set; } = null!;

    /// <summary>Lies over the first farm until it is ready.</summary>
    public CloudCover cloudsGo { get; private set; } = null!;

    private static PlayerData Player => GameControl.control.playerData;

    private bool IsFarmScene => sceneLogic?.GetSceneType() == SceneType.ResorucesHub;

    /// <summary>Builds the screens on a canvas of their own, and makes them the current ones.</summary>
    public static UI_Manager Create()
    {
        var canvas = new Canvas();
        var screens = new UI_Manager(canvas);
        Singleton<UI_Manager>.Set(screens);
        screens.AddScreens();
        return canvas.Add(screens);
    }

    public void Initialize(IMainScene sceneLogic)
    {
        this.sceneLogic = sceneLogic;
        _initialized = true;
        UpdateCoinsStats();
        UpdateExpStats(Player.Xp, Player.Level);
        BindGridPanels();
        uI_Settings.Initialize(sceneLogic);
        if (IsFarmScene)
        {
            BindRewardPanels();
            AddLiveEvents();
            uI_News.Initialize();
            // A change of language is no moment to ask what the player thinks of the game.
            if (sceneLogic is MainSceneLogic { IsRebuiltForLanguage: true })
            {
                CheckUnlocksByLevel();
            }
            else
            {
                ReviewService.Reviewer.ShowRateUs(CheckUnlocksByLevel);
            }
        }
        BindOnlinePanels();
        FPSCounter.Active = ConnectionManager.instance.IsTestUser;
    }

    /// <summary>Closes the open element panels. Settings, shop, friends, mailbox and pop-ups stay as they are.</summary>
    public void Hide()
    {
        if (_initialized)
        {
            closers.ForEach(close => close());
        }
    }

    public void BlockInterface(bool block) => uI_BlockLoadLogic.BlockInterface(block);

    public void Show_Disconect_ServerCheckFailed(string errorText) => uI_PopUpReconnect.ShowInterface(errorText);

    public void FairHomePushed() => uI_BlockLoadLogic.ChangeSceneTo(SceneNames.Farm);

    /// <summary>
    /// Makes <see cref="Hide"/> close the panel: <c>ClosedByHide(DialogLayer.Add(new UI_Dock()), dock => dock.HideInterface)</c>.
    /// </summary>
    private T ClosedByHide<T>(T panel, Func<T, Action> closer)
    {
        closers.Add(closer(panel));
        return panel;
    }

    private Widget AddLayer(string name) => Add(new Widget().Named(name).Covering());

    private void AddScreens()
    {
        AddHud();
        AddGridPanels();
        AddProductionPanels();
        AddTradePanels();
        AddMarketPanels();
        AddVisitorPanels();
        AddOnlinePanels();
        AddShellDialogs();
        AddRewardPanels();
        AddFairPanels();
        AddTutorialPanels();
        dialogueManager = TutorialLayer.Add(new DialogueManager());

        cloudsGo = OverlayLayer.Add(new CloudCover());
        // A building that a quick next tap was aimed at closes the offer to connect that the tap before it brought.
        uI_BlockLoadLogic = ClosedByHide(OverlayLayer.Add(new UI_BlockLoadLogic()), overlay => overlay.HideMultiplayerDisabled);
        uI_PopUpReconnect = OverlayLayer.Add(new UI_PopUpReconnect());
    }
}
