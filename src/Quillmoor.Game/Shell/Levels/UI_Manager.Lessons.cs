namespace Quillmoor.Shell;

// The lessons that a level starts, provided the tutorial rests at the step before them.
public sealed partial class UI_Manager
{
    private const int FirstOrderStep = 40;
    private const int FirstOrderLevel = 4;
    private const int BakeryLevel = 2;
    private const int MarketLevel = 7;

    /// <summary>The pop-ups and the gift that come before the first truck are on screen.</summary>
    public bool AwaitsFirstOrder { get; private set; }

    public void CheckUnlocksByLevel() => CheckUnlocksByLevel(Player.Level);

    /// <summary>Each check sees the step as the one before left it, so of two lessons that share a level the earlier wins.</summary>
    public void CheckUnlocksByLevel(int level)
    {
        if (!IsFarmScene)
        {
            return;
        }
        var data = Data_Manager.instance;
        StartLesson(26, atLevel: Math.Max(level, BakeryLevel), 25);
        if (level >= FirstOrderLevel && TutorialStep == FirstOrderStep)
        {
            ShowPopUpsBeforeFirstOrder();
        }
        StartLesson(67, atLevel: MarketLevel, 56);
        StartLesson(57, atLevel: data.Dock_Data.UnlockLevel, 56, 73);
        StartLesson(60, atLevel: data.Good(Resource.Ticket0).UnlockLevel, 59);
        StartLesson(62, atLevel: data.Element<SO_GridEle_ExpansionData>(GridElement.Expansion5x5).UnlockLevel, 61);
        StartLesson(64, atLevel: data.Mine_Data.UnlockLevel, 63);
        StartLesson(74, atLevel: data.Element<SO_GridEle_UpgradeableProducerData>(GridElement.FishingSpot).UnlockLevel, 66, 56);
        StartLesson(77, atLevel: data.Element<SO_GridEle_UpgradeableProducerData>(GridElement.LobsterSpot).UnlockLevel, 76);

        void StartLesson(int step, int atLevel, params ReadOnlySpan<int> fromSteps)
        {
            if (level == atLevel && fromSteps.Contains(TutorialStep))
            {
                tutorial.CheckTutorialState(step);
            }
        }
    }

    private void ShowPopUpsBeforeFirstOrder()
    {
        if (AwaitsFirstOrder || GameControl.control.IsVisitor)
        {
            return;
        }
        AwaitsFirstOrder = true;
        // On a farm that is still being set up, the tutorial enters the step itself when it starts.
        bool entersStep = sceneLogic is MainSceneLogic { IsTutorialReady: true };

        // Subscribed before the queue starts: with nothing to show, it ends at once.
        uI_InstantPopUpManager.onAllPopUpClose += () => OfferNeighboursGift(then: () =>
        {
            AwaitsFirstOrder = false;
            if (entersStep && TutorialStep == FirstOrderStep)
            {
                tutorial.CheckTutorialState(FirstOrderStep);
            }
        });
        // During play the checks follow the level-up screen; at a start or a return they come while the farm is deployed.
        StartTask(uI_InstantPopUpManager.CustomInitialize(afterLevelUp: sceneLogic is MainSceneLogic { IsDeployed: true }));
    }

    private void OfferNeighboursGift(Action then)
    {
        if (GameControl.control.diamondsAmountReceivedFromMike > 0 && !Player.diamondsReceivedFromMike)
        {
            ui_RewardLvl.rewardClaim = then;
            ui_RewardLvl.Show();
        }
        else
        {
            then();
        }
    }
}
