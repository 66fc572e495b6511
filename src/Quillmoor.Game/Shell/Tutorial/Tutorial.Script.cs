/*
 * Shows the player whatever belongs to the step just entered. CheckTutorialState saves the step,
 * clears what the last one left on screen and calls Perform, which picks one of four chapter
 * methods by the step's range and then reports the step to analytics. A chapter either puts
 * something up or enters another step on the spot, so Perform can run inside itself. As a load
 * enters the saved step again, each case has to work without the steps before it having run in
 * this session.
 */
namespace Quillmoor.Shell;

// What each step shows. A dialogue, a page and a camera move go on to the next step when they end; the others wait for the player.
public sealed partial class Tutorial
{
    private void Perform(TutStep step)
    {
        // These steps play on the neighbour's farm, so a player who loads one of them at home is
        // sent elsewhere. One saved at BrowseStall is asked to visit again, while one saved at
        // NeighbourSeesOff has seen the stall and goes on to MainPartDone.
        if (step is >= TutStep.NeighbourGreets and <= TutStep.NeighbourSeesOff && !IsAtNeighbours)
        {
            Enter(step == TutStep.NeighbourSeesOff ? TutStep.MainPartDone : TutStep.VisitNeighbour);
            // Enter has already performed the other step, and going on would put this one's words
            // over it.
            return;
        }
        Screens.RaiseRecoveryButton(step == TutStep.Welcome);
        // The test is made on every later step, not just the next one, so the coop opens by
        // whichever step the player gets past it. UnwrapCoop does nothing when there is no cover
        // or it is already going.
        if (step > TutStep.UnwrapCoop)
        {
            UnwrapCoop();
        }
        // The first arm that fits wins and each bound is left out of its arm: BakeryTalk itself
        // goes to TeachBaking, CallTruck to TeachTrade and MainPartDone to TeachLesson. This rests
        // on the numeric order of TutStep, so a new step must be numbered inside its chapter.
        Action<TutStep> chapter = step switch
        {
            < TutStep.BakeryTalk => TeachFarming,
            < TutStep.CallTruck => TeachBaking,
            < TutStep.MainPartDone => TeachTrade,
            _ => TeachLesson,
        };
        chapter(step);
        // Reports the step passed in, not the saved one, which the chapter may have moved on. When
        // BuyBakery finds a bakery bought and enters BuildBakery, the landmark of BuildBakery goes
        // out first and that of BuyBakery after it.
        TutorialLandmarks.Report(step);
    }

    private void TeachFarming(TutStep step)
    {
        switch (step)
        {
            case TutStep.Welcome: TriggerDialogue(0); break;
            case TutStep.ToFields: Lead(harvestPosition, FieldsView); break;
            case TutStep.ReapingPage: ShowPage("tuto_stepUIDisplayHarv", 0); break;
            case TutStep.SowingPage: ShowPage("tuto_stepUIDisplaySeed", 1); break;
            case TutStep.SeedTalk: TriggerDialogue(1); break;
            case TutStep.SeedPage: ShowPage("tuto_stepUIDisplayCropsMulti", 2); break;
            case TutStep.ToCoop: Lead(chickenCoopTutorialPos, chickenCoopPos); break;
            case TutStep.CoopTalk: TriggerDialogue(2); break;
            // The cover exists here because SetStage wraps the coop for steps up to and including
            // this one, and Perform takes it off only for later ones.
            case TutStep.UnwrapCoop: Say("tuto_stepRemCover", chickenCover!.Top); break;
            case TutStep.CoopUnwrapped or TutStep.ChickensBought: MoveCameraTo(chickenCoopPos, updateStep: true); break;
            case TutStep.BuyingPage: ShowPage("tuto_stepUIDisplayBuyChickens", 3); break;
            case TutStep.BuyChicken1: AskToBuy("tuto_stepDragChicken1", UI_GridElementsMenu.AnimalTab); break;
            case TutStep.BuyChicken2: AskToBuy("tuto_stepDragChicken2", UI_GridElementsMenu.AnimalTab); break;
            case TutStep.BuyChicken3: AskToBuy("tuto_stepDragChicken3", UI_GridElementsMenu.AnimalTab); break;
            case TutStep.FeedingPage: ShowPage("tuto_stepUIDisplayFeedChickens", 4); break;
            // Shows nothing itself: it passes straight to the first egg, and its own landmark is
            // still reported.
            case TutStep.Fed: Enter(TutStep.HurryEgg1); break;
            case TutStep.CollectingPage: ShowPage("tuto_stepUIDisplayCollectEggs", 5); break;
            case TutStep.AwaitSecondLevel: AwaitSecondLevel(); break;
            // Steps of this chapter without a case of their own are chores on the farm, and
            // PointAtChore finds what to point at.
            default: PointAtChore(); break;
        }
    }

    /// <summary>
    /// There is no default, so a step without a case puts up nothing here. ServeCustomer is one:
    /// after a load, InitTutorial brings its customer back through ResumeFirstCustomer.
    /// </summary>
    private void TeachBaking(TutStep step)
    {
        switch (step)
        {
            case TutStep.BakeryTalk when Stats.BakeriesBought == 0: TalkAfterLevelUp(3); break;
            // Looks at what was bought before asking, so a player who loads after paying is not
            // asked for a second bakery.
            case TutStep.BuyBakery when Stats.BakeriesBought == 1: Enter(TutStep.BuildBakery); break;
            case TutStep.BuyBakery: AskForBakery(); break;
            case TutStep.BuildBakery: WatchBakeryRise(); break;
            case TutStep.BakeryBuilt or TutStep.BreadBaked: ClearScreen(); MoveCameraTo(bakeryPosition, updateStep: true); break;
            case TutStep.BakingPage: ShowPage("tuto_stepUIDisplayBakeBread", 6); break;
            case TutStep.Bake: Say("tuto_stepBakeBread", TopOf(GridElement.Bakery)); break;
            case TutStep.HurryBread: Say("tuto_stepProdBread", TopOf(GridElement.Bakery)); break;
            case TutStep.FeedMillTalk when Stats.FeedMillsBought != 0: Enter(TutStep.FeedMillBought); break;
            case TutStep.FeedMillTalk: TalkAfterLevelUp(4); break;
            case TutStep.BuyFeedMill: AskToBuy("tuto_stepAddFeedMill", UI_GridElementsMenu.BuildingTab); break;
            // The mill counts only once a loaf has been finished; otherwise the next case leads
            // back to baking. With one bakery, one mill and no bread yet, FeedMillTalk enters
            // FeedMillBought, that enters BuyBakery, and that enters BuildBakery, all in one call.
            case TutStep.FeedMillBought when Stats is { BreadsProdFinished: > 0, FeedMillsBought: 1 }:
                ClearScreen();
                SetTutorialToWorldSpace(initialPos);
                break;
            case TutStep.FeedMillBought: Enter(TutStep.BuyBakery); break;
            case TutStep.CallCustomer: CallFirstCustomer(); break;
            case TutStep.CustomerServed: Await(ReceiveRewardNPCCoro()); break;
        }
    }

    private void TeachTrade(TutStep step)
    {
        switch (step)
        {
            // A player below the order board's level gets no truck yet; the guide goes away and
            // the step stays at CallTruck.
            case TutStep.CallTruck when Player.Level < OrderBoardLevel:
                tutorialGo.Hide();
                Await(ShowWhatIsReadyCoRo());
                break;
            case TutStep.CallTruck: Await(CallFirstTruckCoRo()); break;
            case TutStep.OrderTalk: TalkAfterLevelUp(6); break;
            case TutStep.SendOrder: Say("tuto_stepOrder", TopOf(GridElement.OrderBoard)); break;
            case TutStep.OrderSent: SetTutorialToWorldSpace(orderBoardsPosition); break;
            case TutStep.DeliveryTalk: TalkAfterLevelUp(7); break;
            case TutStep.AwaitTruck: Say("tuto_stepOrderWait"); break;
            case TutStep.CollectPay: Say("tuto_stepOrderArrive", TruckTop); break;
            case TutStep.PayCollected: Await(WaitRewardTruck()); break;
            case TutStep.NamingTalk: TalkAfterLevelUp(8); break;
            case TutStep.NameFarm: Await(NameFarmWhenFreeCoRo()); break;
            case TutStep.NeighbourTalk: TalkAfterLevelUp(9); break;
            case TutStep.VisitNeighbour: AskToVisitNeighbour(); break;
            case TutStep.NeighbourGreets: MeetNeighbour(); break;
            // Both stall steps take the build button away, since either may be the first one
            // entered after a load. NeighbourSeesOff gives it back.
            case TutStep.ToNeighboursStall: ShowBuildButton(false); SetTutorialToWorldSpace(marketPos); break;
            case TutStep.BrowseStall:
                ShowBuildButton(false);
                // SetStage places nobody on a visit, so after a load the guide must be stood here.
                // If he has just walked up, StandAt finds him in place and does nothing.
                tutorialGo.StandAt(marketPos);
                Say("tuto_stepMikeRoadSideShop", TopOf(GridElement.Market));
                break;
            case TutStep.NeighbourSeesOff: ShowBuildButton(true); tutorialGo.Hide(); TriggerDialogue(11, Visitor.MIKE); break;
        }
    }

    /// <summary>
    /// Of these steps only MainPartDone can play on a visit, as CheckTutorialState holds back the
    /// ones beyond it.
    /// </summary>
    private void TeachLesson(TutStep step)
    {
        switch (step)
        {
            case TutStep.ToMarket: Journal.Info("MARKET"); SetTutorialToWorldSpace(marketPos); break;
            case TutStep.MarketTalk: TalkWhenFree(16); break;
            case TutStep.OpenMarket: Say("tuto_checkMarket", TopOf(GridElement.Market)); break;
            case TutStep.ToMailbox: SetTutorialToWorldSpace(mailboxPos); break;
            case TutStep.MailboxTalk: TalkWhenFree(17); break;
            case TutStep.OpenMailbox: Say("tuto_checkMailbox", TopOf(GridElement.MailBox)); break;
            case TutStep.ToDock: SetTutorialToWorldSpace(dockPosition); break;
            case TutStep.DockTalk: TalkWhenFree(12); break;
            case TutStep.TicketTalk: TalkWhenFree(13); break;
            case TutStep.LandTalk: TalkWhenFree(14); break;
            case TutStep.ToMine: SetTutorialToWorldSpace(minePosition); break;
            case TutStep.MineTalk: TalkWhenFree(15); break;
            case TutStep.ToFishingSpot: SetTutorialToWorldSpace_Fisherman(fishingSpotPosition); break;
            case TutStep.FishingTalk: TalkWhenFree(20, Visitor.FISHERMAN); break;
            case TutStep.ToLobsterSpot: SetTutorialToWorldSpace_Fisherman(lobsterSpotPosition); break;
            case TutStep.LobsterTalk: TalkWhenFree(21, Visitor.FISHERMAN); break;
            // Entered while the player is still on the visit. The mark lasts until InitTutorial
            // runs on the player's own farm and deletes it.
            case TutStep.MainPartDone when IsAtNeighbours:
                // The lessons end with the way home, which a close on the neighbour's farm leaves to the next start.
                Preferences.Set(PreferenceKeys.HomecomingOwed, 1);
                tutorialGo.Hide();
                tutorialFishermanGo.Hide();
                break;
            // Steps that close a lesson have no case, so both figures leave, whichever of them was
            // teaching.
            default: tutorialGo.Hide(); tutorialFishermanGo.Hide(); break;
        }
    }
}
