namespace Quillmoor.Production;

/// <summary>
/// Something that lives on the farm without taking up cells: an animal or a pet. It is bought by dragging it out of the build menu
/// onto a home that has room for it.
/// </summary>
public abstract class GridEntityLogic : Component, IGridDragableElementEntity, IClickable, IWalkingFigure
{
    private static readonly Color Unwelcome = new(1, 0, 0);

    /// <summary>It is on its way out of the build menu, and not the player's yet.</summary>
    public bool IsDraging { get; private set; }

    public Animator Animator { get; private set; } = null!;

    protected IMainScene sceneLogic { get; private set; } = null!;

    protected BoxCollider MyCollider { get; private set; } = null!;

    /// <summary>Only one that is the player's holds ground: one being carried out of the build menu passes over everything.</summary>
    protected NavBody Body => Node.Get<NavBody>()!;

    protected StrCurrencies currentCost { get; private set; }

    /// <param name="price">None for one that the farm already has.</param>
    public void Initialization(IMainScene scene, string modelName, StrCurrencies? price = null)
    {
        (sceneLogic, IsDraging, currentCost) = (scene, price != null, price ?? default);
        (Animator, MyCollider) = AnimalBody.Give(Node, modelName);
        Body.Enabled = !IsDraging;
        if (IsDraging)
        {
            Node.Position = GridElementLogic.OutOfSight;
        }
    }

    public bool IsDragable() => false;

    public virtual bool HasSomethingToOffer => true;

    public virtual GridDragableType GetGridDragableType() => GridDragableType.GridEntity;

    public void OnPointerClick(PointerEvent eventData)
    {
        if (!IsDraging && GameControl.control.AllowInput)
        {
            OnPointerClick_Derived();
        }
    }

    /// <summary>A drag that begins on one that is at home pans the view.</summary>
    public void OnBeginDrag(PointerEvent eventData)
    {
        if (!IsDraging && GameControl.control.AllowInput)
        {
            UI_Manager.instance.Hide();
            sceneLogic.ActivateDrag();
        }
    }

    public void OnDrag(PointerEvent eventData)
    {
        if (IsDraging && sceneLogic.GetCamera().ScreenToGround(eventData.Position) is { } ground)
        {
            Node.Position = ground;
            Tint(IsWelcomeAt(ElementUnder(eventData)) ? Color.White : Unwelcome);
        }
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        if (IsDraging && !IsDoomed)
        {
            OnDropped(ElementUnder(eventData));
        }
    }

    protected abstract void OnPointerClick_Derived();

    protected abstract bool IsWelcomeAt(GridElementLogic? element);

    /// <summary>It was let go over that element, or over none. Every way from here leads to <see cref="EndPurchase"/>.</summary>
    protected abstract void OnDropped(GridElementLogic? element);

    protected void EndPurchase(bool isBought)
    {
        if (isBought)
        {
            IsDraging = false;
            Body.Enabled = true;
            Tint(Color.White);
            Effects.Puff(Node.Position);
            AudioManager.Play(Sounds.Pop);
        }
        else
        {
            ShrinkAway.Apply(Animator.Node);
            Node.Destroy();
        }
        UI_Manager.instance.BringBackGridElementsMenu();
    }

    protected void Say(string textKey) => SayText(LanguageManager.Text(textKey));

    protected void SayText(string text) => UI_Manager.instance.ShowInstantMessage(text, Node.Position, forceLastSibling: true);

    private GridElementLogic? ElementUnder(PointerEvent pointer) =>
        Physics.Cast(sceneLogic.GetCamera().ScreenToRay(pointer.Position), 1 << Layers.GridElement)?.Collider.FindAbove<GridElementLogic>();

    private void Tint(Color colour)
    {
        foreach (var part in Animator.Node.GetInBranch<MeshRenderer>())
        {
            part.Tint = colour;
        }
    }
}
