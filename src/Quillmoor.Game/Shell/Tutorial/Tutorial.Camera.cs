namespace Quillmoor.Shell;

// The tutorial's own camera moves. One that leads to the next step also keeps the pointer off the farm until it ends.
public sealed partial class Tutorial
{
    private const float MoveSeconds = 1.5f;
    private const float CloseZoom = 85;

    private TimedTask? cameraTask;

    private bool IsMovingCamera => cameraTask is { IsRunning: true };

    /// <summary>Until the bakery is bought the player cannot pan away from the lesson.</summary>
    private bool HoldsCamera => Stats.BakeriesBought <= 0 && Step <= TutStep.BuyBakery;

    /// <summary>Fields and hens are small, and the player cannot zoom in on them yet.</summary>
    private float StepZoom => Step is > TutStep.Welcome and < TutStep.BuyBakery ? CloseZoom : MainSceneCameraLogic.FocusZoom;

    /// <param name="updateStep">Goes on to the next step on arrival.</param>
    public void MoveCameraTo(Vector3 dest, bool updateStep) => RestartTask(ref cameraTask, MoveCameraToCoRo(dest, updateStep));

    public void SetTutorialToWorldSpace(Vector3 tutorialGoPos) => Lead(tutorialGoPos, tutorialGoPos);

    public void SetTutorialToWorldSpace_Fisherman(Vector3 tutorialGoPos)
    {
        tutorialFishermanGo.StandAt(tutorialGoPos);
        MoveCameraTo(tutorialGoPos, updateStep: true);
    }

    /// <summary>Glides to the first customer or the first truck, and stays with it for a while.</summary>
    public void CamFollowObject(Node obj, float rePositionDuration, float followDuration, bool isTruck) =>
        RestartTask(ref cameraTask, CamFollowObjectCoRo(obj, rePositionDuration, followDuration, isTruck));

    private void Lead(Vector3 guidePlace, Vector3 view)
    {
        tutorialGo.StandAt(guidePlace);
        MoveCameraTo(view, updateStep: true);
    }

    /// <summary>
    /// Turns the view to a chore that the arrow shows, once the player's hand rests. A press on the way stops the view where it is,
    /// since the player aims at what he sees; the view goes on when the hand rests again, while the chore waits out of view.
    /// </summary>
    private void TurnViewToChore(Errand errand) => RestartTask(ref cameraTask, TurnViewToChoreCoRo(errand));

    private IEnumerator<Wait> TurnViewToChoreCoRo(Errand errand)
    {
        while (true)
        {
            yield return Wait.Until(() => !errand.IsOpen() || (HasTheFloor() && Input.HandHasRested(Attention.HandRestSeconds)));
            if (!errand.IsOpen())
            {
                yield break;
            }
            var started = Time.Frame;
            yield return Glide(() => errand.Place, MoveSeconds, until: () => Input.PressedSince(started));
            if (!Input.PressedSince(started))
            {
                ReleaseCamera(errand.Place);
                yield break;
            }
            sceneLogic.cameraLocked = HoldsCamera;
            yield return Wait.NextFrame;
            if (IsInView(errand))
            {
                yield break;
            }
        }
    }

    private IEnumerator<Wait> MoveCameraToCoRo(Vector3 toPosition, bool updateStep)
    {
        var step = Step;
        // The farm is not covered while the hand that is at work on it is awaited: each of its presses would only wait longer.
        yield return Attention.UntilHandRests();
        Screens.cutSceneBlocker.Active = updateStep;
        yield return Glide(() => toPosition, MoveSeconds);
        ReleaseCamera(toPosition);
        if (updateStep && Step == step)
        {
            // Not from inside this task, which the next step's own move would end.
            Await(Routines.After(0, NextTutorialStep));
        }
    }

    private IEnumerator<Wait> CamFollowObjectCoRo(Node obj, float rePositionDuration, float followDuration, bool isTruck)
    {
        yield return Attention.UntilHandRests();
        Screens.cutSceneBlocker.Active = isTruck;
        yield return Glide(() => obj.Position, rePositionDuration);
        yield return Wait.Tween(followDuration, _ => sceneLogic.SetCameraPosition(obj.Position));
        ReleaseCamera(isTruck ? orderBoardsPosition : WayPoints.Customers);
        if (isTruck)
        {
            Enter(TutStep.OrderTalk);
        }
        else if (Step == TutStep.ServeCustomer)
        {
            Say("tutoDial_haveAVisitor");
        }
    }

    /// <summary>A locked camera does not zoom by itself, so the glide takes the zoom along.</summary>
    /// <param name="until">Stops the glide where it is, checked before each of its steps.</param>
    private Wait Glide(Func<Vector3> destination, float seconds, Func<bool>? until = null)
    {
        var (from, zoom) = (sceneLogic.trCameraCarrier.Position, sceneLogic.Zoom);
        sceneLogic.cameraLocked = true;
        var glide = Routines.Tween(seconds, share =>
        {
            if (until?.Invoke() != true)
            {
                sceneLogic.SetCameraPosition(Vector3.Lerp(from, destination(), share));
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
}
