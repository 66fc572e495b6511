namespace Quillmoor.Shell;

// What other features ask the tutorial, and what they tell it.
public sealed partial class Tutorial
{
    private const int OrderBoardLevel = 4;
    private const int MarketLevel = 7;

    public bool CanFeed => Step >= TutStep.Feed;

    public bool CanCollectEggs => Step >= TutStep.CollectingPage;

    /// <summary>Whether an element may open its panel yet. Some refusals are explained at <paramref name="pos"/>.</summary>
    /// <param name="showInstantMessage">Off when the order board asks without having been tapped.</param>
    public bool AllowToShow(GridElement element, Vector3 pos, bool showInstantMessage, GridElementCategory gridCat)
    {
        var hasJustBegun = Step <= TutStep.BuyBakery;
        return element switch
        {
            GridElement.MainBuilding when hasJustBegun => Refuse(LanguageManager.Text("tuto_blockMessMainBuilding")),
            GridElement.Barn when hasJustBegun => Refuse(LanguageManager.Text("tuto_blockMessBarn")),
            GridElement.Silo when hasJustBegun => Refuse(LanguageManager.Text("tuto_blockMessSilo")),
            GridElement.OrderBoard when !Control.SkipTutorial && (Step < TutStep.CallTruck || Player.Level < OrderBoardLevel) =>
                showInstantMessage && Refuse(LanguageManager.Text("tuto_blockMessOrderBoard", OrderBoardLevel)),
            GridElement.Market when Player.Level < MarketLevel && !Control.IsVisitor => false,
            GridElement.MailBox when Player.Level < MarketLevel => false,
            GridElement.Dock when !LastTutoStep() => false,
            GridElement.Bakery when Step == TutStep.BakeryBuilt => false,
            _ => gridCat switch
            {
                GridElementCategory.Obstacle when Step < TutStep.CallTruck => Refuse(LanguageManager.Text("tuto_blockMessCompleteTuto")),
                GridElementCategory.ResGenContainer => Step > TutStep.CoopUnwrapped,
                _ => true,
            },
        };

        bool Refuse(string message)
        {
            Screens.ShowInstantMessage(message, pos);
            return false;
        }
    }

    public bool CheckIfFirstNPC() => Step < TutStep.CustomerServed;

    /// <summary>The guide has the player serve the first customer, so he answers a tap even before he has reached the gate.</summary>
    public bool AsksForFirstCustomer => Step == TutStep.ServeCustomer && !Control.IsVisitor;

    public bool CheckIfFirstTruck() => Step == TutStep.CallTruck && Player.Level >= OrderBoardLevel;

    public bool CheckIfFirstOrder() => Step == TutStep.SendOrder;

    public bool CheckIfFirstOrderReward() => Step == TutStep.CollectPay;

    public bool CheckIfCanNameFarm() => Step >= TutStep.NamingTalk;

    public bool LastTutoStep() => TutorialSteps >= lastTutorialStep;

    /// <summary>
    /// The saved step is one of a lesson, which the tutorial shows again as it starts, rather than one where it rests until a level
    /// brings the next.
    /// </summary>
    public bool IsLessonUnderWay => !Control.SkipTutorial && Enum.IsDefined(Step) && Step is not (TutStep.AwaitSecondLevel
        or TutStep.MainPartDone or TutStep.DockDone or TutStep.TicketsDone or TutStep.LandDone or TutStep.MineDone
        or TutStep.MarketDone or TutStep.FishingDone or TutStep.AllDone)
        && !(Step == TutStep.CallTruck && Player.Level < OrderBoardLevel);

    /// <summary>A load finds the truck back at the board.</summary>
    public void CheckIfFirstOrderArriveCaseRestart()
    {
        if (Step is >= TutStep.OrderSent and <= TutStep.AwaitTruck)
        {
            Enter(TutStep.CollectPay);
        }
    }

    /// <summary>The truck has come back. If the guide is still talking, the end of his talk makes up the missing step.</summary>
    public void CheckIfFirstOrderArriveCaseRegular()
    {
        if (Step is TutStep.DeliveryTalk or TutStep.AwaitTruck)
        {
            Enter(Step + 1);
        }
    }

    public void ChickenCoopTapped()
    {
        if (Step == TutStep.UnwrapCoop)
        {
            Enter(TutStep.CoopUnwrapped);
        }
    }

    /// <summary>A counted action has happened. A milestone may skip steps, but never leads back to one whose count is used up.</summary>
    public void OnCounted(TutStep? milestone)
    {
        if (milestone > Step)
        {
            Enter(milestone.Value);
        }
        else if (sceneLogic.IsTutorialReady)
        {
            PointAtChore();
        }
    }
}
