namespace Quillmoor.Shell;

// The tutorial's own camera moves. One that leads to the next step also keeps the pointer off the farm until it ends.
public sealed partial class Tutorial
{
    private const float MoveSeconds = 1.5f;
    private const float CloseZoom = 85;

    private TimedTask? cameraTask;

    private readonly PointerRest pointer = new();

    protected override void OnUpdate() => pointer.Watch();

    private bool IsMovingCamera => cameraTask is { IsRunning: true };

    /// <summary>
    /// The player has left the farm alone for so many seconds of play, hand and pointer, and nothing is open that he opened or that
    /// has his attention: what the lesson does by itself over the open farm, a turn of the view or a talk, waits for this.
    /// </summary>
    private bool IsLeftAlone(double seconds) =>
        HasTheFloor() && !IsPanelOpen && Input.HandHasRested(seconds) && pointer.HasRested(seconds);

    /// <summary>Until the bakery is bought the player cannot pan away from the lesson.</summary>
    private bool HoldsCamera => Stats.BakeriesBought <= 0 && Step <= TutStep.BuyBakery;

    /// <summary>Fields and hens are small, and the player cannot zoom in on them yet.</summary>
    private float StepZoom => Step is > TutStep.Welcome and < TutStep.BuyBakery ? CloseZoom : MainSceneCameraLogic.FocusZoom;

    /// <param name="updateStep">Goes on to the next step on arrival.</param>
    public void MoveCameraTo(Vector3 dest, bool updateStep) => MoveView(MoveCameraToCoRo(dest, updateStep));

    public void SetTutorialToWorldSpace(Vector3 tutorialGoPos) => Lead(tutorialGoPos, tutorialGoPos);

    public void SetTutorialToWorldSpace_Fisherman(Vector3 tutorialGoPos)
    {
        tutorialFishermanGo.StandAt(tutorialGoPos);
        MoveCameraTo(tutorialGoPos, updateStep: true);
    }

    /// <summary>Glides to the first customer or the first truck, and stays with it for a while.</summary>
    public void CamFollowObject(Node obj, float rePositionDuration, float followDuration, bool isTruck) =>
        MoveView(CamFollowObjectCoRo(obj, rePositionDuration, followDuration, isTruck));

    /// <summary>A move in place of one that was under way: the farm that the last covered is open again until this covers it.</summary>
    private void MoveView(IEnumerator<Wait> move)
    {
        Screens.cutSceneBlocker.Active = false;
        RestartTask(ref cameraTask, move);
    }

    private void Lead(Vector3 guidePlace, Vector3 view)
    {
        tutorialGo.StandAt(guidePlace);
        MoveCameraTo(view, updateStep: true);
    }

    /// <summary>
    /// Brings the bakery into view while it rises, if it lies out of view. One that the player sees stays where he sees it, at his
    /// zoom, and the view is his to move: he watches it rise, his pointer on its site, and taps it the moment it is ready.
    /// </summary>
    private void ShowBakery() => MoveView(ShowBakeryCoRo());

    private IEnumerator<Wait> ShowBakeryCoRo()
    {
        if (IsOnScreen(bakeryPosition))
        {
            HoldView();
            yield break;
        }
        yield return Wait.For(GoWhenHandRestsCoRo(() => bakeryPosition, isWanted: () => true, isSeen: () => false, Attention.ViewRestSeconds));
    }

    /// <summary>The place is drawn inside the window, clear of its edges.</summary>
    private bool IsOnScreen(Vector3 place)
    {
        var (point, margin) = (sceneLogic.GetCamera().WorldToScreen(place), Display.Size * ViewMargin);
        return Vector2.Clamp(point, margin, Display.Size - margin) == point;
    }

    /// <summary>
    /// Turns the view to a chore that the arrow shows out of view, once the player's hand and pointer rest. A press or a move of the
    /// pointer on the way stops the view where it is, since the player aims at what he sees; the view goes on when they rest again,
    /// while the chore waits out of view.
    /// </summary>
    private void TurnViewToChore(Errand errand) =>
        MoveView(GoWhenHandRestsCoRo(() => errand.Place, errand.IsOpen, isSeen: () => IsInView(errand), Attention.LookAboutSeconds));

    /// <summary>
    /// Goes to the place once the hand and the pointer have rested with no panel of the farm open, and stops where it is at a press
    /// or a move of the pointer on the way: the farm is open to the hand meanwhile, and a player who moves the pointer aims at it
    /// as he sees it. It goes on when both rest again, as long as it is wanted and what it shows is not in view already.
    /// </summary>
    /// <remarks>A panel that the player opened is what he looks at, however long his hand rests: the view would take it away.</remarks>
    /// <param name="rest">Seconds of play that the hand and the pointer rest first.</param>
    private IEnumerator<Wait> GoWhenHandRestsCoRo(Func<Vector3> place, Func<bool> isWanted, Func<bool> isSeen, double rest)
    {
        while (true)
        {
            yield return Wait.Until(() => !isWanted() || isSeen() || IsLeftAlone(rest));
            if (!isWanted() || isSeen())
            {
                yield break;
            }
            var (started, since) = (Time.Frame, Time.Elapsed);
            bool aimed() => Input.PressedSince(started) || pointer.MovedSince(since);
            yield return Glide(place, MoveSeconds, until: aimed);
            if (!aimed())
            {
                ReleaseCamera(place());
                yield break;
            }
            HoldView();
            yield return Wait.NextFrame;
            if (isSeen())
            {
                yield break;
            }
        }
    }

    /// <summary>
    /// A move that leads to the next step covers the farm while it glides, and gives way to a press: the press goes to what the
    /// player saw under it, not to what slides by, and the view stays for him. One that only widens or turns the view leaves the
    /// farm to the hand, and gives way to its presses.
    /// </summary>
    private IEnumerator<Wait> MoveCameraToCoRo(Vector3 toPosition, bool updateStep)
    {
        if (!updateStep)
        {
            yield return Wait.For(GoWhenHandRestsCoRo(() => toPosition, isWanted: () => true, isSeen: () => false, Attention.ViewRestSeconds));
            yield break;
        }
        var step = Step;
        // The farm is not covered while the hand that is at work on it is awaited: each of its presses would only wait longer. The
        // cover would take the press that the hand is about to make, and the sickle or panel that its last press opened; the
        // step's page would close a dialog or a building's panel that a tap opened, such as the word that something is not open
        // yet or the coop's feed and basket, under his eyes. A pointer on the move is the hand at work as well, aiming at the farm
        // or at the build menu that the last drop left open, and both would be taken from under it.
        yield return Wait.Until(() => IsLeftAlone(Attention.ViewRestSeconds));
        // A chore done meanwhile may have taken the lesson past the step: the view still goes, but leaves the farm open.
        var (cover, gaveWay) = (Screens.cutSceneBlocker, false);
        cover.Active = Step == step;
        if (cover.Active)
        {
            // The cover shows nothing to aim at: a press on it while it glides was aimed at the farm as drawn, or at the head-up
            // display over it. It goes there, the view stays where the player saw it, and the move waits for him again.
            Input.CameOver(cover, givesWay: () => (gaveWay, cover.Active) = (true, false), showsAfterSeconds: MoveSeconds);
        }
        yield return Glide(() => toPosition, MoveSeconds, until: () => gaveWay);
        if (gaveWay)
        {
            HoldView();
            yield return Wait.For(MoveCameraToCoRo(toPosition, updateStep));
            yield break;
        }
        ReleaseCamera(toPosition);
        if (Step == step)
        {
            // Not from inside this task, which the next step's own move would end.
            Await(Routines.After(0, NextTutorialStep));
        }
    }

    /// <summary>
    /// The truck's arrival is a scene over a covered farm, which waits for the hand and for the sickle or panel that its last tap
    /// opened: a player who looks at the sickle before his stroke is at work. A customer is followed over the open farm, once the
    /// pointer rests as well as the hand, and a press or a move of the pointer ends the follow where the view stands: the player
    /// aims at the farm that he sees, and not at the customer walking by.
    /// </summary>
    private IEnumerator<Wait> CamFollowObjectCoRo(Node obj, float rePositionDuration, float followDuration, bool isTruck)
    {
        if (isTruck)
        {
            // A hand at rest with nothing open lets the scene go on in the same frame.
            while (IsPanelOpen || !Input.HandHasRested(Attention.ViewRestSeconds))
            {
                yield return Wait.NextFrame;
            }
        }
        else
        {
            yield return Wait.Until(() => IsLeftAlone(Attention.ViewRestSeconds));
        }
        Screens.cutSceneBlocker.Active = isTruck;
        var (started, since) = (Time.Frame, Time.Elapsed);
        Func<bool>? aimed = isTruck ? null : () => Input.PressedSince(started) || pointer.MovedSince(since);
        yield return Glide(() => obj.Position, rePositionDuration, until: aimed);
        var follow = Routines.Tween(followDuration, _ => sceneLogic.SetCameraPosition(sceneLogic.InSight(obj.Position)));
        yield return Wait.For(aimed == null ? follow : Stopping(follow, aimed));
        if (isTruck)
        {
            // On to the board while the farm is still covered, rather than after, when the talk is open to the hand.
            yield return Glide(() => orderBoardsPosition, rePositionDuration);
            ReleaseCamera(orderBoardsPosition);
            Enter(TutStep.OrderTalk);
            yield break;
        }
        HoldView();
        if (Step == TutStep.ServeCustomer)
        {
            Say("tutoDial_haveAVisitor");
            yield return Wait.For(FrameVisitorCoRo(obj));
        }
    }

    /// <summary>
    /// The visitor that the guide points to is brought into view, once the hand and the pointer rest, where he is drawn whole and
    /// under none of the buttons of the head-up display: a follow that the player's hand ended as it set off may leave him under the
    /// account button or the counters, which would take the taps aimed at him, and the guide out of sight with his bubble in a corner.
    /// </summary>
    private IEnumerator<Wait> FrameVisitorCoRo(Node visitor) => GoWhenHandRestsCoRo(() => visitor.Position,
        isWanted: () => Step == TutStep.ServeCustomer && !visitor.IsDoomed, isSeen: () => IsFramedClear(visitor), Attention.ViewRestSeconds);

    /// <summary>The box that takes taps on the figure lies whole on the screen and clear of the head-up display's buttons.</summary>
    private bool IsFramedClear(Node figure)
    {
        if (figure.Get<BoxCollider>() is not { } box)
        {
            return true;
        }
        var camera = sceneLogic.GetCamera();
        var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var corner in (ReadOnlySpan<Vector3>)[new(-1, -1, -1), new(-1, -1, 1), new(-1, 1, -1), new(-1, 1, 1), new(1, -1, -1), new(1, -1, 1), new(1, 1, -1), new(1, 1, 1)])
        {
            var point = camera.WorldToScreen(figure.ToWorld(box.Center + (corner * box.Size / 2)));
            (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
        }
        return Vector2.Clamp(low, default, Display.Size) == low && Vector2.Clamp(high, default, Display.Size) == high
            && !Screens.HudButtons.Any(button => ScreenExtent.Overlap(button, (low, high)));
    }

    /// <summary>A locked camera does not zoom by itself, so the glide takes the zoom along. It keeps to where the view may go.</summary>
    /// <param name="until">Stops the glide where it is, checked before each of its steps.</param>
    private Wait Glide(Func<Vector3> destination, float seconds, Func<bool>? until = null)
    {
        var (from, zoom) = (sceneLogic.trCameraCarrier.Position, sceneLogic.Zoom);
        sceneLogic.cameraLocked = true;
        // Over the open farm a quick hand goes on clicking what it saw before the view set off.
        Input.GlidesByItself();
        var glide = Routines.Tween(seconds, share =>
        {
            if (until?.Invoke() != true)
            {
                sceneLogic.SetCameraPosition(Vector3.Lerp(from, sceneLogic.InSight(destination()), share));
                sceneLogic.Zoom = float.Lerp(zoom, StepZoom, share);
            }
        }, Ease.InOut);
        return until == null ? Wait.For(glide) : Wait.For(Stopping(glide, until));
    }

    private static IEnumerator<Wait> Stopping(IEnumerator<Wait> routine, Func<bool> until)
    {
        while (!until() && routine.MoveNext())
        {
            yield return routine.Current;
        }
    }

    private void ReleaseCamera(Vector3 target)
    {
        sceneLogic.SetCameraTarget(target, ignoreZoom: false);
        sceneLogic.cameraLocked = HoldsCamera;
    }

    /// <summary>The lesson's move gave way to a press: the view stays where the player saw it, and its zoom with it.</summary>
    private void HoldView()
    {
        sceneLogic.StayWhereItIs();
        sceneLogic.cameraLocked = HoldsCamera;
    }
}
