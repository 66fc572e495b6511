/*
 * Drives a pet through a single routine slot, so that it does one thing at a time. GetIntoGame
 * must come first: it sets up body and agent, then starts either the presentation, which leads
 * into the trick, or plain wandering. A tap replaces whatever runs with the trick supplied by the
 * subclass, and every trick ends in wandering again.
 */
namespace Quillmoor.Visitors;

/// <summary>A companion that wanders round the yard, and does its trick when it is tapped.</summary>
public abstract class FreeRoamingPet : Component, IClickable, IWalkingFigure
{
    private const float EntryReach = 10;
    private const float WanderReach = 100;
    private const float ChanceOfWalking = 0.6f;
    private const float PresentationSeconds = 1;

    private static readonly Pace Stroll = new(Moves.Walk, 4);
    private static readonly Pace Dash = new(Moves.Run, 20);

    private NavAgent myAgent = null!;
    private BoxCollider myCollider = null!;
    private TimedTask? routine;
    /// <summary>
    /// True only while this pet holds the interface blocked, so Unblock releases nothing that it
    /// did not block.
    /// </summary>
    private bool blocksInterface;

    public enum FRPState
    {
        Roaming,
        CustomAction,
    }

    public FRPState State { get; private set; }

    protected Animator myAnimator { get; private set; } = null!;

    /// <param name="requirePresentation">It is new, and the camera goes to meet it.</param>
    public void GetIntoGame(IMainScene scene, SO_FreeRoamingPetData data, bool requirePresentation)
    {
        (myAnimator, myCollider) = AnimalBody.Give(Node, data.FreeRoamingPetType_Def.ToString());
        // Stays off until wandering begins, so a tap cannot replace the presentation before it has
        // unblocked the interface.
        myCollider.Enabled = false;
        var body = Node.Get<NavBody>()!;
        // Tries for room within 10, then within 100, then the nearest walkable point, and finally
        // takes the yard's own position, so there is always a result.
        Node.Position = Roaming.RoomNear(Roaming.Yard, EntryReach, body) ?? Roaming.RoomNear(Roaming.Yard, WanderReach, body)
            ?? NavSurface.NearestPoint(Roaming.Yard, WanderReach, body.Reach) ?? Roaming.Yard;
        myAgent = Node.Add(new NavAgent { Radius = body.Reach, RoadCost = Roaming.RoadCost });
        RestartTask(ref routine, requirePresentation ? PresentationCoRo(scene) : WanderingCoRo());
    }

    public void OnPointerClick(PointerEvent eventData) => RestartTask(ref routine, CustomActionCoRo());

    /// <summary>Its trick. It stands still meanwhile, and wanders on afterwards.</summary>
    protected abstract IEnumerator<Wait> TriggerCustomAction();

    /// <summary>
    /// Covers a pet destroyed during its presentation, whose routine would not reach its own
    /// Unblock.
    /// </summary>
    protected override void OnDestroyed() => Unblock();

    private IEnumerator<Wait> PresentationCoRo(IMainScene scene)
    {
        UI_Manager.instance.BlockInterface(blocksInterface = true);
        scene.SetCameraTarget(Node.Position, ignoreZoom: true);
        Effects.Sparkle(Node.Position);
        yield return Wait.Seconds(PresentationSeconds);
        // Released before the trick, so the player need not wait for it to finish.
        Unblock();
        yield return Wait.For(CustomActionCoRo());
    }

    private void Unblock()
    {
        if (blocksInterface)
        {
            blocksInterface = false;
            // Existing may be null, in which case there is nothing to unblock.
            UI_Manager.Existing?.BlockInterface(false);
        }
    }

    private IEnumerator<Wait> CustomActionCoRo()
    {
        State = FRPState.CustomAction;
        // Replacing the routine does not replace the agent, so the walk is halted here before the
        // trick plays.
        myAgent.Stop();
        yield return Wait.For(TriggerCustomAction());
        yield return Wait.For(WanderingCoRo());
    }

    /// <summary>
    /// Loops without end; only a restart of the routine or the end of the pet stops it.
    /// </summary>
    private IEnumerator<Wait> WanderingCoRo()
    {
        (State, myCollider.Enabled) = (FRPState.Roaming, true);
        while (true)
        {
            var body = Node.Get<NavBody>()!;
            // A draw of 0.3 is below 0.6 and gives a walk at 4; a draw of 0.8 gives a run at 20.
            yield return Wait.For(myAgent.GoToRoom(() => Roaming.RoomNear(Roaming.Yard, WanderReach, body), Dice.Real(0, 1) < ChanceOfWalking ? Stroll : Dash, myAnimator));
            myAnimator.SetTrigger(Dice.Pick([Moves.Sit, Moves.Sniff]));
            yield return Roaming.Pause(body);
        }
    }
}
