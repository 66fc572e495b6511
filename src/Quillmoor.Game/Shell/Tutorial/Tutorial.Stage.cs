/*
 * Keeps the places of the lessons and sets the farm up to match the saved step. CreateFigures runs
 * once, when the tutorial is created. SetStage then runs for each farm that becomes ready, and has
 * to come before InitTutorial performs the step, which counts on the coop's cover being there.
 * Most places are fixed points on the ground, but those about the bakery are looked up, since the
 * player chooses where it stands.
 */
namespace Quillmoor.Shell;

// Where the guide stands and where the camera looks.
public sealed partial class Tutorial
{
    private const float CropHeight = 3;

    private TutorialFigure tutorialGo = null!;
    private TutorialFigure tutorialFishermanGo = null!;
    /// <summary>
    /// Null when the farm was loaded at a step past UnwrapCoop, which needs no cover.
    /// </summary>
    private TutorialCoopCover? chickenCover;

    private static Vector3 initialPos => new(14, 0, -14);
    private static Vector3 harvestPosition => new(-17, 0, -26);
    private static Vector3 chickenCoopPos => new(-14.5f, 0, 47.5f);
    private static Vector3 chickenCoopTutorialPos => new(12, 0, 60);
    private static Vector3 orderBoardsPosition => new(2, 0, 20);
    private static Vector3 marketPos => new(-50, 0, 38);
    private static Vector3 mailboxPos => new(-60, 0, -16);
    private static Vector3 dockPosition => new(-66, 0, 262);
    private static Vector3 minePosition => new(236, 0, -76);
    private static Vector3 fishingSpotPosition => new(-194, 0, 164);
    private static Vector3 lobsterSpotPosition => new(-194, 0, 264);

    private static Vector3 FieldsView => new(-38, 0, -36);
    private static Vector3 TruckTop => FarmMap.TruckPlace + Vector3.UnitY * 9;
    /// <summary>
    /// Falls back to the guide's first place while no bakery stands, so callers always get a point.
    /// </summary>
    private static Vector3 bakeryPosition => Find(GridElement.Bakery)?.Position ?? initialPos;
    private static Vector3 BesideBakery => InView(bakeryPosition, BesideBakeryPlaces);

    /// <summary>Where the guide may stand beside the bakery, the first that nothing hides from the camera.</summary>
    private static readonly Vector3[] BesideBakeryPlaces = [new(30, 0, 14), new(30, 0, -6), new(24, 0, -26), new(-24, 0, -26), new(0, 0, -32)];

    /// <summary>
    /// Expects a coop on the farm: First throws when none is left but doomed ones.
    /// </summary>
    private static ResGenContainerFacility Coop => Node.FindAll<ResGenContainerFacility>().First(pen => !pen.IsDoomed);

    private static GridElementLogic? Find(GridElement kind) => Control.MyGridLogic!.GetFirstGridLogicByGridElementByDefinition(kind);

    /// <summary>
    /// The first of the places around a point from which the camera sees the guide's feet: from behind the silo his bubble seemed to
    /// come out of its roof.
    /// </summary>
    private static Vector3 InView(Vector3 near, Vector3[] offsets) =>
        offsets.Select(offset => near + offset).FirstOrDefault(TutorialFigure.IsSeen, near + offsets[0]);

    /// <summary>
    /// For an element at (10, 0, 20) with a height of 12 this is (10, 12, 20); null when none of
    /// that kind is on the farm.
    /// </summary>
    private static Vector3? TopOf(GridElement kind) => Find(kind) is { } element ? element.Position + Vector3.UnitY * element.Height : null;

    /// <summary>
    /// Called even when the tutorial is skipped, because LeaveFarm hides both figures without
    /// checking for them.
    /// </summary>
    private void CreateFigures()
    {
        tutorialGo = new Node("Guide", Node).Add(new TutorialFigure(Visitor.HENRY));
        tutorialFishermanGo = new Node("Fisherman", Node).Add(new TutorialFigure(Visitor.FISHERMAN));
    }

    /// <summary>Runs while the clouds still hide the farm, so that nothing is seen jumping into place.</summary>
    private void SetStage()
    {
        if (Control.IsVisitor)
        {
            return;
        }
        // The counterpart of the test in Perform, which unwraps for steps above this one. Changing
        // one bound without the other would leave a step with the coop in the wrong state.
        if (Step <= TutStep.UnwrapCoop)
        {
            chickenCover = TutorialCoopCover.Wrap(Coop);
        }
        (Vector3 Guide, Vector3 View)? places = Step switch
        {
            <= TutStep.Welcome => (initialPos, default),
            < TutStep.ToCoop => (harvestPosition, FieldsView),
            < TutStep.BuildBakery => (chickenCoopTutorialPos, chickenCoopPos),
            < TutStep.FeedMillBought => (BesideBakery, bakeryPosition),
            < TutStep.NeighbourTalk => (orderBoardsPosition, orderBoardsPosition),
            < TutStep.ToMailbox => (marketPos, marketPos),
            < TutStep.MarketDone => (mailboxPos, mailboxPos),
            _ => null,
        };
        // The bounds above are exclusive but for Welcome, so BuildBakery already gets the bakery's
        // places. From MarketDone on there is no place, and the camera stays where it is.
        if (places is not var (guide, view))
        {
            return;
        }
        sceneLogic.SetCameraPosition(view);
        // The camera is still placed for these steps, but TeachLesson would send the guide away
        // again as soon as the step is performed.
        if (Step is not (TutStep.MainPartDone or TutStep.DockDone or TutStep.TicketsDone or TutStep.LandDone or TutStep.MineDone))
        {
            tutorialGo.StandAt(guide);
            sceneLogic.SetCameraTarget(view, ignoreZoom: false);
        }
        if (HoldsCamera)
        {
            (sceneLogic.cameraLocked, sceneLogic.Zoom) = (true, StepZoom);
        }
    }

    private void UnwrapCoop()
    {
        if (chickenCover is { IsDoomed: false })
        {
            chickenCover.Unwrap();
        }
    }
}
