/*
 * Stands, drives and loads the order board's truck. Placing methods put it straight at a waypoint,
 * while driving ones start a routine in the shared journey field, so that a new trip takes the
 * place of the last. What it carries is held in no field of its own: Load shows one of two cargo
 * nodes or neither, and CarriesCrates and CarriesCoins read that back. OnCreated finds those nodes
 * and Initialize supplies the scene and the board, so both must have run before the truck is
 * loaded, tapped or dragged.
 */
namespace Quillmoor.Trade;

/// <summary>The order board's truck. It leaves with crates, comes back with coin bags, and holds nothing that is saved.</summary>
public sealed partial class TruckLogic : Component, IClickable, IDraggable
{
    /// <summary>It parks with its nose up the driveway.</summary>
    private const float ParkedYaw = 90;
    private const float ExhaustRate = 10;
    private const float LoadPopSeconds = 0.3f;

    private MainSceneLogic sceneLogic = null!;
    private OrderBoard orderBoard = null!;
    private Animator animator = null!;
    private Node goCrates = null!;
    private Node goCoinBags = null!;
    private Node trDoorPosition = null!;
    private ParticleEmitter psExhaust = null!;

    public bool CarriesCrates => goCrates.ActiveSelf;
    public bool CarriesCoins => goCoinBags.ActiveSelf;

    public TruckLogic Initialize(MainSceneLogic scene, OrderBoard board)
    {
        (sceneLogic, orderBoard) = (scene, board);
        return this;
    }

    /// <summary>
    /// Puts the truck in its place without a drive; without a reward ready, both cargoes are
    /// hidden.
    /// </summary>
    public void SetPositionInOrderBoard(bool withRewardReady)
    {
        StandAt(MainSceneLogic.Truck_WayPoint_OrderBoard, ParkedYaw);
        Load(withRewardReady ? goCoinBags : null);
    }

    public void CallInFromTutorial()
    {
        StandAt(MainSceneLogic.Truck_WayPoint_Tutorial);
        LoadEmpty();
    }

    public void SetTruckOutsideMap()
    {
        StandAt(MainSceneLogic.Truck_WayPoint_ExitSouth);
        LoadEmpty();
    }

    public void ArriveToBoard(Action arriveAction) => RestartTask(ref journey, ParkCoRo(arriveAction));

    /// <summary>
    /// Stands the truck at the exit first, so that the drive begins there wherever it was. The
    /// cargo is left as it is: whoever calls this loads it.
    /// </summary>
    public void ComebackIn(Action arriveAction)
    {
        StandAt(MainSceneLogic.Truck_WayPoint_ExitSouth);
        ArriveToBoard(arriveAction);
    }

    public void SendOrderMovement(Action arriveAction, float secondsOutside)
    {
        AudioManager.Play(Sounds.Truck);
        RestartTask(ref journey, DeliverCoRo(arriveAction, secondsOutside));
    }

    /// <summary>It stays away until <see cref="ComebackIn"/>.</summary>
    public void SendTruckOutsideMap()
    {
        AudioManager.Play(Sounds.Truck);
        RestartTask(ref journey, LeaveCoRo());
    }

    public void LoadWithRewards() => Load(goCoinBags);

    public void LoadWithCrates() => Load(goCrates);

    public void LoadEmpty() => Load(null);

    public void TriggerPickedUpRewards()
    {
        // The sparkle is placed by the bags while they are still shown; LoadEmpty then hides them.
        Effects.Sparkle(goCoinBags.Position);
        LoadEmpty();
    }

    public Vector3 GetDoorPosition() => trDoorPosition.Position;

    public void ClearForLoadFarm() => Node.DestroyNow();

    /// <summary>With nothing to hand over, a tap on it is a tap on what lies behind.</summary>
    public bool AnswersTaps => orderBoard.TruckHasPayToHandOver;

    public void OnPointerClick(PointerEvent eventData)
    {
        if (GameControl.control.AllowInput)
        {
            orderBoard.TruckClicked();
        }
    }

    /// <summary>
    /// A drag that begins on the truck is handed to the scene, which leaves OnDrag with nothing to
    /// do.
    /// </summary>
    public void OnBeginDrag(PointerEvent eventData) => sceneLogic.ActivateDrag();

    public void OnDrag(PointerEvent eventData) { }

    protected override void OnCreated()
    {
        var model = Models.Get("Truck");
        var body = model.Instantiate(Node);
        // The body is turned half round from its node, so a node at a yaw of 90 has its body at
        // 270.
        body.Yaw = Node.Yaw + 180;
        // The model must have descendants named Crates, CoinBags, Door and Exhaust. The null
        // checks are silenced here, so a renamed one would show only as a failure when it is used.
        animator = body.Get<Animator>()!;
        (goCrates, goCoinBags, trDoorPosition) = (body.Descendant("Crates")!, body.Descendant("CoinBags")!, body.Descendant("Door")!);
        psExhaust = Effects.Exhaust(body.Descendant("Exhaust")!);
        Effects.Glitter(goCoinBags);

        // Collider, body, obstacle and agent are all measured from the model, so another model
        // resizes them together. One 4 wide and 10 long gives an agent with a radius of 2 and a
        // half length of 5.
        var size = model.Bounds.Max - model.Bounds.Min;
        Node.Layer = Layers.Interactables;
        Node.Add(BoxCollider.Standing(size.X, size.Y, size.Z));
        // Its place by the order board is kept for it even while it is away, so that nobody waits where it parks.
        Node.Add(new NavBody(new Vector2(size.X, size.Z)) { Spot = MainSceneLogic.Truck_WayPoint_OrderBoard });
        parked = Node.Add(new NavObstacle(new Vector2(size.X, size.Z)) { Enabled = false });
        // The priority of 0 lies below the range that FarmCharacter draws from, which starts at
        // 10, so a character that draws anew does not land on the truck's.
        myAgent = Node.Add(new NavAgent
        {
            Ground = NavGround.Road, Radius = size.X / 2, HalfLength = size.Z / 2, TurnSpeed = TurnSpeed, AvoidancePriority = 0,
        });
    }

    protected override void OnDestroyed() => truckSoundLoop?.Stop();

    /// <summary>
    /// Shows the cargo given and hides the other; null matches neither node, so it hides both. The
    /// two are thus never shown together.
    /// </summary>
    private void Load(Node? cargo)
    {
        goCrates.SetActive(cargo == goCrates);
        goCoinBags.SetActive(cargo == goCoinBags);
        if (cargo != null)
        {
            // Grows the cargo from half size to full. OutBack runs a little past 1 before it
            // settles, and Lerp does not clamp, so a share of 1.1 gives a scale of 1.05 for a
            // moment.
            Animate(LoadPopSeconds, share => cargo.LocalScale = Vector3.One * float.Lerp(0.5f, 1, share), Ease.OutBack);
        }
    }
}
