namespace Quillmoor.Visitors;

/// <summary>A person who walks onto the farm, waits to be spoken to and walks off again.</summary>
public abstract partial class FarmCharacter : Component, IClickable, IDraggable, IWalkingFigure
{
    /// <summary>Above the head: where arrows and icons float.</summary>
    public const float MarkerHeight = 15;

    private const float RewardHeight = 20;
    private const float AppearSeconds = 0.3f;

    // Wider than the body, because it is a moving target.
    private static readonly Vector3 TappableSize = new(9, 14, 9);

    public enum VisitorState
    {
        GoingToFarm,
        Waiting,
        Leaving,
        onMission,

        /// <summary>The player's answer is being dealt with.</summary>
        InServer,
    }

    /// <summary>Set by <see cref="Create"/>.</summary>
    public SO_NPCEntityData Data { get; private set; } = null!;

    public Visitor VisitorForLeavingCheck => Data.Visitor_Def;

    /// <summary>The slot of its order or mission.</summary>
    public int VisitorId { get; protected set; }

    public VisitorState State { get; protected set; }

    public Animator myAnimator { get; private set; } = null!;

    /// <summary>The point of the screen from which its rewards fly.</summary>
    public Vector2 RewardOrigin => Camera.Main!.WorldToScreen(Node.Position + Vector3.UnitY * RewardHeight);

    protected Node trMesh { get; private set; } = null!;

    /// <summary>The ground that the model, with what the character carries, stands on.</summary>
    public NavBody Body { get; private set; } = null!;

    /// <summary>How far the model, with what the character carries, reaches out sideways from where they stand, however they turn.</summary>
    protected float Reach { get; private set; }

    public static T Create<T>(T character, SO_NPCEntityData data, Node parent)
        where T : FarmCharacter
    {
        character.Data = data;
        return new Node(data.Visitor_Def.ToString(), parent) { Layer = Layers.Interactables }.Add(character);
    }

    /// <summary>
    /// Only while there is something to say to them: arriving, leaving or busy, a tap goes past them. So it does past one who has
    /// been taken off the farm, as when the farm is left under a press: what they came for went with it, and the farm now on
    /// screen holds nothing of theirs.
    /// </summary>
    public bool AnswersTaps => !IsDoomed && HasSomethingToSay;

    public void OnPointerClick(PointerEvent eventData)
    {
        if (AnswersTaps)
        {
            Answer();
        }
    }

    /// <summary>Waiting with an offer, or busy with something to show.</summary>
    protected abstract bool HasSomethingToSay { get; }

    /// <summary>Shows what they have to say, to the player's tap.</summary>
    protected abstract void Answer();

    /// <summary>People cannot be dragged, so a drag that begins on one moves the view.</summary>
    public void OnBeginDrag(PointerEvent eventData) => MainSceneLogic.instance!.ActivateDrag();

    public void OnDrag(PointerEvent eventData)
    {
    }

    /// <summary>Takes the character off the farm at once.</summary>
    public void Remove()
    {
        StopTasks();
        Node.Destroy();
    }

    protected override void OnCreated()
    {
        // Models face south, and the agent walks towards the node's north.
        var model = Models.Get(Data.Visitor_Def.ToString());
        trMesh = model.Instantiate(Node);
        Body = Node.Add(new NavBody(AnimalBody.GroundOf(model.Bounds)));
        Reach = ReachOf(model.Bounds);
        trMesh.LocalRotation = Angles.Euler(0, 180, 0);
        myAnimator = trMesh.Get<Animator>()!;
        myAnimator.SetTrigger(Moves.Idle(0));
        myAgent = Node.Add(new NavAgent { Speed = WalkingSpeed, Radius = Body.Radius });
        Node.Add(new BoxCollider { Size = TappableSize, Center = Vector3.UnitY * TappableSize.Y / 2 });
        ChangeWalkAnim(Data.Visitor_Def);
        Animate(AppearSeconds, share => trMesh.LocalScale = new Vector3(MathF.Max(share, 0.01f)), Ease.OutBack);
    }

    private static float ReachOf((Vector3 Min, Vector3 Max) bounds) =>
        new Vector2(MathF.Max(-bounds.Min.X, bounds.Max.X), MathF.Max(-bounds.Min.Z, bounds.Max.Z)).Length();

    protected void Say(string textKey) => UI_Manager.instance.ShowInstantMessage(LanguageManager.Text(textKey), Node.Position + Vector3.UnitY * MarkerHeight);
}
