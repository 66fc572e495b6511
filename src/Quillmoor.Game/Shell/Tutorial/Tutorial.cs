namespace Quillmoor.Shell;

/// <summary>
/// Leads a new player through the first minutes, and introduces later features as they unlock. All that lasts is the step's number:
/// entering a step again, as every load does, brings back whatever it shows.
/// </summary>
public sealed partial class Tutorial : Component
{
    public const int lastTutorialStep = (int)TutStep.MainPartDone;

    private const int TicketGiftLevel = 20;

    /// <summary>What the present step is waiting for. Entering another step ends it.</summary>
    private TimedTask? stepTask;

    public required MainSceneLogic sceneLogic { get; init; }

    /// <summary>Moves on by one step; none when the tutorial was skipped.</summary>
    public Action? onNextStep { get; set; }

    public int TutorialSteps
    {
        get => Player.PlayerSTATS.TutSteps;
        set
        {
            AutoSaveManager.ChangesMade |= value != TutorialSteps;
            Player.PlayerSTATS.TutSteps = value;
        }
    }

    public TutStep Step => (TutStep)TutorialSteps;

    private static GameControl Control => GameControl.control;

    private static PlayerData Player => Control.playerData;

    private static StrTutorialStats Stats => Player.PlayerSTATS.TutStats;

    private static UI_Manager Screens => UI_Manager.instance;

    private static bool IsAtNeighbours => Control is { IsVisitor: true, IsNPCFarm: true };

    /// <summary>Enters a step. While the farm is being set up it is only noted, and <see cref="InitTutorial"/> plays it.</summary>
    public void CheckTutorialState(int step)
    {
        if (Control.SkipTutorial || (Control.IsVisitor && TutorialSteps > lastTutorialStep))
        {
            return;
        }
        TutorialSteps = step;
        if (sceneLogic.IsTutorialReady && Enum.IsDefined(Step) && !(Control.IsVisitor && step > lastTutorialStep))
        {
            Journal.Info($"The tutorial enters {Step}");
            EndStep();
            Perform(Step);
        }
    }

    public void NextTutorialStep()
    {
        CheckTutorialState(++TutorialSteps);
        if (Step == TutStep.TicketsDone && Player.Level == TicketGiftLevel)
        {
            var ticket = new StrINVRes(Resource.Ticket0, ResCategory.Ticket, 1);
            RewardManager.Instance.EarnReward(new StrRewardEarned(good: ticket), Display.Center, SaleType.INITIAL_TICKETS, "");
        }
    }

    /// <summary>Takes up the saved step on a farm that has just been deployed.</summary>
    public void InitTutorial()
    {
        Log(0);
        BlockSocialAndNews(Step < TutStep.VisitNeighbour);
        if (Control.IsVisitor && !(IsAtNeighbours && Step is >= TutStep.NeighbourGreets and <= TutStep.NeighbourSeesOff))
        {
            return;
        }
        if (!Control.IsVisitor)
        {
            Preferences.Delete(PreferenceKeys.HomecomingOwed);
        }
        Log(1);
        CheckTutorialState(TutorialSteps);
        if (Step == TutStep.ServeCustomer && !IsMovingCamera)
        {
            ResumeFirstCustomer();
        }
        Log(2);

        void Log(int phase) => Journal.Info($"InitTutorial() step {phase} (TutorialSteps: {TutorialSteps})");
    }

    /// <summary>The farm on screen is about to go, and its screens with it.</summary>
    public void LeaveFarm()
    {
        EndStep();
        StopTasks();
        tutorialGo.Hide();
        tutorialFishermanGo.Hide();
        sceneLogic.cameraLocked = truckIsCalled = false;
    }

    public static void BlockSocialAndNews(bool block)
    {
        Screens.socialButton.Active = Screens.newsButton.Active = !block;
        Screens.ui_AlreadyHaveFarm.RefreshAlreadyHaveFarmButtonState();
    }

    protected override void OnCreated()
    {
        CreateFigures();
        if (Control.SkipTutorial)
        {
            TutorialSteps = lastTutorialStep;
            return;
        }
        MainSceneLogic.onMainSceneReady += SetStage;
        sceneLogic.onTutorialReady += InitTutorial;
        onNextStep = NextTutorialStep;
    }

    protected override void OnDestroyed() => MainSceneLogic.onMainSceneReady -= SetStage;

    private void Enter(TutStep step) => CheckTutorialState((int)step);

    private void EndStep()
    {
        stepTask?.Stop();
        Screens.arrowGo.Active = false;
        Screens.uI_PanelTutorialHenryLogic.Deactivate();
        Screens.cutSceneBlocker.Active = false;
    }
}
