namespace Quillmoor.Grid;

// The scene object: a collider and a footprint marker on the node, and the model below a rotator.
public abstract partial class GridElementLogic
{
    private const float LiftHeight = 2.5f;
    private const float LiftSeconds = 0.15f;
    private const float AppearSeconds = 0.3f;
    private const float LowestCollider = 1.5f;

    /// <summary>How opaque a carried model is over a spot where it does not fit.</summary>
    private const float SeeThroughAlpha = 0.25f;

    private FootprintMarker marker = null!;
    private NavObstacle? myObstacle;
    private TimedTask? lifting;
    private string? lookName;

    /// <summary>The parts of a carried model that are seen through, with how opaque each was.</summary>
    private readonly Dictionary<MeshRenderer, float> seenThrough = [];

    public BoxCollider MyCollider { get; private set; } = null!;

    /// <summary>The part that turns and is lifted. Whatever should go along with the model belongs below it.</summary>
    public Node TrRotator { get; private set; } = null!;

    /// <summary>The model that is shown now.</summary>
    public Node Look { get; private set; } = null!;

    public Animator Animator => Look.Get<Animator>()!;

    /// <summary>The top of the model that is shown now, for what floats over it.</summary>
    public float Height { get; private set; }

    protected virtual int Layer => Layers.GridElement;

    /// <summary>
    /// At the model's own height, taps land on just the model and its cells. Any other height makes a solid box:
    /// a low one where things inside must be reached, as in a pen.
    /// </summary>
    protected virtual float ColliderHeight => Height;

    /// <summary>Whether people and pets go round it.</summary>
    protected virtual bool BlocksWalkers => true;

    /// <summary>Puts the element down again and hides its footprint.</summary>
    public void HideGridElement() => SetLifted(false);

    /// <summary>Paints the soil of each <see cref="GroundMarker"/> below the node.</summary>
    public void SetGroundSplat(Orientation orientation) => SetGroundSplat(Position, orientation);

    public void SetGroundSplat(Vector3 position, Orientation orientation)
    {
        foreach (var splat in Node.GetInBranch<GroundMarker>())
        {
            sceneLogic.GetTerrainLogic().CreateGroundSplat(position, TrRotator.Rotation, orientation, splat);
        }
    }

    public void ClearGroundSplat(Orientation orientation)
    {
        foreach (var splat in Node.GetInBranch<GroundMarker>())
        {
            sceneLogic.GetTerrainLogic().ClearGroundSplat(Position, TrRotator.Rotation, orientation, splat);
        }
    }

    protected sealed override void OnCreated()
    {
        Node.Layer = Layer;
        TrRotator = new Node("Rotator", Node);
        MyCollider = Node.Add(new BoxCollider());
        marker = new Node("Footprint", Node).Add(new FootprintMarker(Columns, Rows));
        if (BlocksWalkers)
        {
            myObstacle = Node.Add(new NavObstacle(new Vector2(Columns, Rows) * GridLogic.CellSize) { Enabled = false });
        }
        ShowLook(GridElementData.ModelName, popIn: false);
        AwakeDerivated();
    }

    /// <summary>Adds the kind's own scene objects. The static data is there, the record not yet.</summary>
    protected virtual void AwakeDerivated() { }

    /// <summary>Swaps the model for another, such as "Mine.Broken", and fits the collider to it. The same name changes nothing.</summary>
    protected void ShowLook(string modelName, bool popIn = true)
    {
        if (lookName == modelName)
        {
            return;
        }
        lookName = modelName;
        Look?.DestroyNow();
        var model = Models.Get(modelName);
        var look = Look = model.Instantiate(TrRotator);
        Height = model.Bounds.Max.Y;
        var size = new Vector3(Columns * GridLogic.CellSize, MathF.Max(ColliderHeight, LowestCollider), Rows * GridLogic.CellSize);
        (MyCollider.Size, MyCollider.Center, MyCollider.IsHollow) = (size, new Vector3(0, size.Y / 2, 0), ColliderHeight == Height);
        if (popIn)
        {
            Animate(AppearSeconds, share => look.LocalScale = Vector3.One * float.Lerp(0.6f, 1, share), Ease.OutBack);
        }
    }

    /// <summary>
    /// Over a spot where it does not fit, the carried model, drawn in front of the farm, is seen through, so that what is in the way
    /// shows reddened under it: a large model would hide it, and with it why the spot is refused.
    /// </summary>
    private void SeeThrough(bool through)
    {
        foreach (var (part, alpha) in seenThrough)
        {
            part.Tint = part.Tint.WithAlpha(alpha);
        }
        seenThrough.Clear();
        foreach (var part in through ? TrRotator.GetInBranch<MeshRenderer>() : [])
        {
            seenThrough[part] = part.Tint.A;
            part.Tint = part.Tint.WithAlpha(part.Tint.A * SeeThroughAlpha);
        }
    }

    /// <summary>Lets the model spring, as it does at every tap.</summary>
    protected void Squash() => Animator.SetTrigger(Triggers.Selected);

    /// <summary>Destroys the element at once, and leaves its model to shrink away.</summary>
    protected void Vanish()
    {
        ShrinkAway.Apply(TrRotator);
        DestroyGridElement();
    }

    /// <summary>Stands somewhere only to be seen.</summary>
    protected void StandUntouchable(Vector3 position)
    {
        Node.Position = position;
        MyCollider.Enabled = false;
        MyState = State.Ready;
    }

    /// <summary>
    /// Whether people and pets go round it, and round the walkers that ride on its model, as a pen's animals do: carried, it
    /// passes over what is below with all of them, as an animal carried out of the build menu does.
    /// </summary>
    protected void SetBlocksWalkers(bool blocks)
    {
        myObstacle?.Enabled = blocks;
        foreach (var rider in TrRotator.GetInBranch<NavBody>())
        {
            rider.Enabled = blocks;
        }
    }

    /// <summary>Asks the farm's tutorial whether it may open yet; a refusal is explained to the player.</summary>
    protected bool TutorialAllows(GridElementCategory category = GridElementCategory.None) =>
        sceneLogic.GetSceneType() != SceneType.ResorucesHub || UI_Manager.instance.tutorial.AllowToShow(Kind, Position, true, category);

    private void SetLifted(bool lifted)
    {
        if (IsDoomed || marker.IsShown == lifted)
        {
            return;
        }
        marker.IsShown = lifted;
        SeeThrough(false);
        if (lifted && IsOnGrid)
        {
            ShowBandWhereFree(Cell);
        }
        // Held up, it shows through what it is carried behind, such as the silo.
        foreach (var renderer in TrRotator.GetInBranch<MeshRenderer>())
        {
            renderer.InFront = lifted;
        }
        var (from, to) = (TrRotator.LocalPosition.Y, lifted ? LiftHeight : 0);
        RestartTask(ref lifting,
            Routines.Tween(LiftSeconds, share => TrRotator.LocalPosition = Vector3.UnitY * float.Lerp(from, to, share), Ease.Out));
        AudioManager.Play(lifted ? Sounds.Pop : Sounds.Tap);
        Squash();
    }
}
