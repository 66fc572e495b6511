namespace Quillmoor.Shell;

// The steps that take more than a line.
public sealed partial class Tutorial
{
    private const float SecondsAfterFirstDeal = 4;
    private const float SecondsAfterFirstPay = 2;

    private bool truckIsCalled;

    private bool IsLevelUpPending => sceneLogic.AnnouncedLevel < Player.Level || Screens.uI_LevelProgression.IsShowingLevelUp;

    /// <summary>No level-up, gift, story, open dialog or sheet of the device's has the player's attention.</summary>
    private bool HasTheFloor() =>
        !SystemSheet.IsOpen && !IsLevelUpPending && !Screens.AwaitsFirstOrder && !NPC_Unlocker.instance.IsTelling && !Screens.dialogueManager.Active
        && !IsDialogOpen;

    /// <summary>
    /// A dialog is open, as a tap opens one, that the player closes himself. One that waits faded behind another counts: as the front
    /// one closes, it is still faded for the rest of that frame.
    /// </summary>
    private static bool IsDialogOpen => Screens.DialogLayer.Branch().Any(widget => widget is CloseButton { IsActive: true });

    private void Await(IEnumerator<Wait> routine) => RestartTask(ref stepTask, routine);

    /// <summary>
    /// A later lesson's talk waits until nothing else has the player's attention: resumed at the start, it would otherwise open over
    /// the start's pop-ups.
    /// </summary>
    private void TalkWhenFree(int dialogue, Visitor visitor = Visitor.None) => Await(TalkWhenFreeCoRo(dialogue, visitor));

    private IEnumerator<Wait> TalkWhenFreeCoRo(int dialogue, Visitor visitor)
    {
        yield return Wait.Until(HasTheFloor);
        TriggerDialogue(dialogue, visitor);
    }

    /// <summary>
    /// A lesson's talk that a level leads to waits for the level's screen: resumed at a start, with that screen shown again, it would
    /// otherwise lie over the screen's rewards and its Continue. It waits as well for the start's pop-ups, which would wait hidden
    /// behind it and come back over the step that follows.
    /// </summary>
    private void TalkAfterLevelUp(int dialogue) => Await(TalkAfterLevelUpCoRo(dialogue));

    private IEnumerator<Wait> TalkAfterLevelUpCoRo(int dialogue)
    {
        yield return Wait.Until(() => !IsLevelUpPending && !IsDialogOpen);
        TriggerDialogue(dialogue);
    }

    /// <summary>
    /// The prompt for the farm's name takes the keyboard: it waits until the player's tap or stroke is over, and, resumed at a start,
    /// until the start's pop-ups are closed, so that two windows never lie one in the other.
    /// </summary>
    private IEnumerator<Wait> NameFarmWhenFreeCoRo()
    {
        yield return Wait.Until(() => !IsDialogOpen);
        yield return Wait.For(Attention.UntilHandIsFreeCoRo());
        Screens.ShowFarmNamePanel();
    }

    /// <summary>Points at the next field or chicken that needs the player, in the steps that go over them all.</summary>
    private void PointAtChore()
    {
        var fields = Enumerable.Reverse(Player.GRID_ELE.GridEleHarvGrnd);
        switch (Step)
        {
            case TutStep.Reap:
                var sown = fields.Where(field => field.ResInProd.ResDef != Resource.None);
                PointAtField("tuto_stepHarvExpla", sown.MinBy(field => field.ResInProd.sProdTime));
                break;
            case TutStep.Sow:
                PointAtField("tuto_stepSeedExpla", fields.FirstOrDefault(field => field.ResInProd.ResDef == Resource.None));
                break;
            case >= TutStep.Feed and <= TutStep.CollectEggs and not TutStep.CollectingPage:
                PointAtChicken();
                break;
        }
    }

    private void PointAtField(string textKey, GridEleHarvGrnd? field) =>
        Say(textKey, Control.MyGridLogic!.GetGridLogicByGridElement(field)?.Position + Vector3.UnitY * CropHeight);

    /// <summary>A slow player's first egg comes before the last hen is fed, so the words follow the hens as well as the step.</summary>
    private void PointAtChicken()
    {
        var hens = Coop.ResourceGeneratorEntities;
        var ready = Step == TutStep.CollectEggs ? hens.FirstOrDefault(hen => hen.IsCollectable) : null;
        var hungry = Lessons.InvitesFeeding ? hens.FirstOrDefault(hen => hen.IsFeedable) : null;
        Say(ready != null ? "tuto_stepCollectEggs" : hungry != null ? "tuto_stepFeedChicken" : Step switch
        {
            TutStep.HurryEgg2 => "tuto_stepSpeedUpChicken2",
            TutStep.HurryEgg3 => "tuto_stepSpeedUpChicken3",
            _ => "tuto_stepSpeedUpChicken1",
        });
        if ((ready ?? hungry ?? hens.FirstOrDefault(hen => hen is { IsCollectable: false, IsFeedable: false })) is { } next)
        {
            SetArrowInChiken(next.Node);
        }
    }

    private void AskToBuy(string textKey, int tab)
    {
        Say(textKey);
        Screens.Hide();
        Screens.ShowGridElementsMenu();
        Screens.uI_GridElementsMenu.BtnGridElementsTab_Pushed(tab);
    }

    /// <summary>Closing the level's screen moves on, unless that has happened already.</summary>
    private void AwaitSecondLevel()
    {
        Screens.HideGridElementsMenu();
        if (Player.Level > 1 && !IsLevelUpPending)
        {
            Enter(TutStep.BakeryTalk);
        }
    }

    /// <summary>Widens the view to the open ground beside the coop, since the player cannot pan in search of some.</summary>
    private void AskForBakery()
    {
        MoveCameraTo(chickenCoopPos, updateStep: false);
        AskToBuy("tuto_stepBuyBakery", UI_GridElementsMenu.BuildingTab);
    }

    private void WatchBakeryRise()
    {
        Screens.HideGridElementsMenu();
        StopShopUiButton();
        if (Find(GridElement.Bakery) is ProductionBuilding bakery)
        {
            tutorialGo.StandAt(BesideBakery);
            Say("tuto_stepBakeryBought");
            Await(CheckBakeryBuiltCoRo(bakery));
        }
        MoveCameraTo(bakeryPosition, updateStep: false);
    }

    private IEnumerator<Wait> CheckBakeryBuiltCoRo(ProductionBuilding bakery)
    {
        yield return Wait.Until(() => bakery.IsReadyToUnwrap);
        Say("tuto_stepRemCover");
    }

    private void CallFirstCustomer()
    {
        Screens.HideGridElementsMenu();
        Enter(TutStep.ServeCustomer);
        tutorialGo.StandAt(orderBoardsPosition);
        sceneLogic.CallNPCsIn(firstCall: true);
    }

    private void ResumeFirstCustomer()
    {
        if (Player.GRID_ELE.GridEleNPCVisitorsBase!.Visitors.Exists(order => order.State == VisitorOrderState.Waiting))
        {
            Say("tutoDial_haveAVisitor");
        }
        else
        {
            CallFirstCustomer();
        }
    }

    /// <summary>
    /// The guide's talk after the first deal comes by itself, over the whole farm, while the player is back at work: it waits until
    /// he has left the farm alone, hand and pointer, for longer than he looks about between chores, with nothing open that his tap
    /// opened. A talk that came under his next taps would take them as clicks that read it on, and close it unread.
    /// </summary>
    private IEnumerator<Wait> ReceiveRewardNPCCoro()
    {
        yield return Wait.Seconds(SecondsAfterFirstDeal);
        yield return Wait.Until(() => HasTheFloor() && Attention.HandAndScreenAreFree(Screens)
            && Input.HandHasRested(Attention.LookAboutSeconds) && pointer.HasRested(Attention.LookAboutSeconds));
        TriggerDialogue(5);
    }

    private IEnumerator<Wait> CallFirstTruckCoRo()
    {
        yield return Wait.Until(HasTheFloor);
        tutorialGo.StandAt(orderBoardsPosition);
        if (!truckIsCalled)
        {
            truckIsCalled = true;
            ClearScreen();
            sceneLogic.CallTruckIn(firstCall: true, isTutorial: true);
            sceneLogic.CallNPCsIn(firstCall: false);
        }
    }

    private IEnumerator<Wait> WaitRewardTruck()
    {
        yield return Wait.Seconds(SecondsAfterFirstPay);
        yield return Wait.Until(HasTheFloor);
        tutorialGo.StandAt(orderBoardsPosition);
        Enter(TutStep.NamingTalk);
    }

    /// <summary>Leaves the friends button as the one way on. Travelling brings new screens, with all that is hidden here.</summary>
    private void AskToVisitNeighbour()
    {
        const string VisitMike = "tuto_stepMikeVisit";
        ClearScreen();
        ShowBuildButton(false);
        Screens.storeButton.Active = false;
        (Screens.socialBackGroundBlocker.Active, Screens.socialBackGroundBlocker.SaysKey) = (true, VisitMike);
        BlockSocialAndNews(false);
        Screens.HideSocialPanel();
        Say(VisitMike);
    }

    private void MeetNeighbour()
    {
        ShowBuildButton(false);
        Screens.HideSocialPanel();
        tutorialGo.StandAt(initialPos);
        TriggerDialogue(10, Visitor.MIKE);
    }
}
