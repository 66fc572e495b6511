namespace Quillmoor.Boot;

// Setting a farm up, a small step in each frame.
public sealed partial class MainSceneLogic
{
    private const float DeployTimeout = 30;
    private const long DayMilliseconds = 24 * 60 * 60 * 1000;

    /// <summary>Logged as the clouds begin to part over a farm that stands.</summary>
    public const string Placed = "The farm stands.";

    private TimedTask? deployTask;
    private TimedTask? timeOutDeployTask;

    // How far the deploy has come, for the log line of one that hangs.
    private int deployStep;

    // What the save held that the deploy could not place, when that ended it.
    private string? damageFound;
    private int StepZERO;
    private string VisitorId_Debug = "";

    /// <summary>The farm on screen stands and can be played; start-up pop-ups may still be to come.</summary>
    public bool IsPlaced { get; private set; }

    /// <summary>The deploy has run to its end.</summary>
    public bool IsDeployed { get; private set; }

    /// <summary>The farm on screen was built anew for a change of language: the player is in the settings, not coming back.</summary>
    public bool IsRebuiltForLanguage { get; private set; }

    private static GRID_ELE FarmOnScreen => Control.IsVisitor ? Control.visitorData.GRID_ELE : Control.playerData.GRID_ELE;

    public IEnumerator<Wait> DeployScene_NewGameCoRo(bool comesFromStart, VisitorData? visitorData)
    {
        (deployStep, StepZERO, VisitorId_Debug, damageFound) = (0, 0, "NA", null);
        RestartTask(ref timeOutDeployTask, TimeOutDeployCoRo());
        yield return Wait.For(Control.IsVisitor ? ChooseVisitedFarm(visitorData) : ChooseOwnFarm(comesFromStart));
        yield return Reached(1);

        RefreshWheelIcon();
        MyGridManager.InitGrid();
        SetNextLevelUpVariables();
        ResumeAtLevel(Control.playerData.Level);
        yield return Reached(4);

        BindScreens();
        yield return Wait.NextFrame;

        if (!TryPlaceElements(out var marketLogic))
        {
            yield break;
        }
        yield return Reached(5);

        yield return Wait.For(DeployCharacters());
        yield return Reached(7);

        BoosterBase.Initialization();
        Runtime.Current.State<Listeners>().Ready?.Invoke();
        yield return Reached(8);

        DeployBoxAndEgg();
        deployStep = 9;
        yield return Wait.For(DeployMarket(marketLogic, showPanel: Control.IsVisitor && Control.VisitorDirectToMarket));
        yield return Reached(10);

        timeOutDeployTask?.Stop();
        IsPlaced = true;
        if (!Control.IsVisitor)
        {
            Control.origin.Deployed();
        }
        Journal.Info(Placed);
        Screens.BlockInterface(false);
        yield return Wait.For(DeactivateClouds());
        if (!Control.IsVisitor)
        {
            Screens.uI_LevelProgression.ShowOwedScreen();
        }
        yield return Wait.For(ShowStartUpPopUps(comesFromStart));
        yield return Wait.For(StartTutorial());

        yield return Wait.Until(() => _readyForSaveLoop);
        Control.playerData.DaysFromInstall_last = (int)((GameControl.ServerTime - Control.playerData.installDate) / DayMilliseconds);
        InventoryStorage.Instance.reInitStorage();
        Control.StartSaveLoop();
        IsDeployed = true;
        TellOwedStory();
    }

    private Wait Reached(int step)
    {
        deployStep = step;
        if (!Control.IsVisitor)
        {
            StartSeam.Current.Deploying(step);
        }
        return Wait.NextFrame;
    }

    private IEnumerator<Wait> ChooseOwnFarm(bool comesFromStart)
    {
        StepZERO = 1;
        GetCamera().PointerMask = Layers.TappableAtHome;
        if (!comesFromStart && ConnectionManager.instance.IsConnected)
        {
            yield return Wait.For(Control.LoadTranscientDataCoRo_FB());
        }
        StepZERO = 2;
        Control.IsNPCFarm = false;
    }

    private IEnumerator<Wait> ChooseVisitedFarm(VisitorData? visitorData)
    {
        VisitorId_Debug = Control.visitorData.UserId;
        GetCamera().PointerMask = Layers.TappableWhileVisiting;
        Control.IsNPCFarm = Control.visitorData.UserId == SO_NPCFarm.MikeId;
        if (Control.IsNPCFarm)
        {
            StepZERO = 4;
            Control.visitorData = Data_Manager.instance.FindNPCFarmData(SO_NPCFarm.MikeId)!.AsVisited();
            Screens.ShowVisitorInfo(isNPCFarm: true);
            yield break;
        }

        StepZERO = 5;
        Control.visitorData = visitorData!;
        // The listeners that are joined below fill the stall again with what is on sale now.
        visitorData!.GRID_ELE.GridEleMarket?.MarketItems.Clear();
        yield return Wait.For(Control.LoadVisitorFriends_FB(visitorData.UserId));
        StepZERO = 6;
        Screens.ShowVisitorInfo(isNPCFarm: false);
        StepZERO = 7;
        ConnectionManager.instance.JoinVisitorRegisterToEvents_FB();
    }

    private void BindScreens()
    {
        Screens.Initialize(this);
        Screens.Hide();
        if (!Control.SkipTutorial)
        {
            Screens.socialButton.Active = Screens.newsButton.Active = false;
        }
        Screens.HideSocialPanel();
    }

    private bool TryPlaceElements(out Market? marketLogic)
    {
        try
        {
            MyGridManager.LoadGrid(FarmOnScreen, out marketLogic);
            return true;
        }
        catch (Exception failure) when (Control.IsVisitor || Control.origin.Proven || StartFault.IsDamage(failure))
        {
            damageFound = failure.Message;
            Journal.Error(Control.IsVisitor
                ? $"ErrorNotification Visitor, VisitorId {VisitorId_Debug}: {failure}"
                : $"ErrorNotification Player {failure}");
            timeOutDeployTask?.Stop();
            // A save read in this start is set aside instead, and the next copy tried (see WatchFirstDeployCoRo).
            if (Control.IsVisitor || Control.origin.Proven)
            {
                Screens.uI_PopUpReconnect.OfferRestart();
            }
            marketLogic = null;
            return false;
        }
    }

    /// <summary>Only the first farm lies under clouds, so this is also where the game goes online.</summary>
    private static IEnumerator<Wait> DeactivateClouds()
    {
        if (!Screens.cloudsGo.Active)
        {
            yield break;
        }
        if (FirebaseHandler.Instance.Auth.HasAnyCredentialLinked())
        {
            ConnectionManager.instance.Connect(silent: false);
        }
        else
        {
            ConnectionManager.instance.UnlockGameScreen(keepErrorPanelOpen: false);
        }
        yield return Wait.For(Screens.cloudsGo.Part());
    }

    private static IEnumerator<Wait> ShowStartUpPopUps(bool comesFromStart)
    {
        if (comesFromStart)
        {
            yield return Wait.For(Screens.uI_InstantPopUpManager.Initialize());
            yield return Wait.For(Screens.uI_News.WaitToCloseNews());
        }
        else if (!Control.IsVisitor)
        {
            Screens.uI_InstantPopUpManager.IntializeFromLoad();
        }
    }

    /// <summary>
    /// A save whose content fails a check of the first deploy gives way to the next copy. Any other early end is a fault of the
    /// code, which stops the start and leaves the saves as they are.
    /// </summary>
    private IEnumerator<Wait> WatchFirstDeployCoRo()
    {
        yield return Wait.Until(() => IsPlaced || deployTask is not { IsRunning: true });
        if (IsPlaced || Control.IsVisitor)
        {
            yield break;
        }
        timeOutDeployTask?.Stop();
        if (damageFound is { } damage)
        {
            UnusableSave.SetAsideAndRestart($"the deploy ended at step {deployStep}: {damage}");
        }
        else
        {
            StartFault.Halt($"in the deploy at step {deployStep}", null);
        }
    }

    private IEnumerator<Wait> TimeOutDeployCoRo()
    {
        yield return Wait.Seconds(DeployTimeout);
        Journal.Warn($"The deploy is taking too long. DeployStep {deployStep}, StepZERO {StepZERO}, VisitorId {VisitorId_Debug}");
    }
}
