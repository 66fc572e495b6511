/*
 * Turns a pointer stroke on a menu entry into a purchase, a scroll of the list or a message saying
 * why it cannot be bought. OnBeginDrag chooses between them. A purchase has two stages, each held
 * in a field: carriedPicture while the pointer is over the menu, then gridDragableElementEntity,
 * made by LeaveMenu, which receives the rest of the stroke. OnEndDrag ends either stage and
 * restores the entry, so the next stroke starts with both fields null.
 */
namespace Quillmoor.Grid;

// A drag to the right buys: the picture follows the pointer to the panel's edge, where the thing itself takes over.
// Any other drag scrolls the list.
public sealed partial class UI_GridElement : IDraggable, IPressable
{
    /// <summary>
    /// Degrees to either side of straight right, measured from where the pointer was pressed. A
    /// movement of (10, 50) lies at about 79 and buys; (10, 60) lies at about 81 and does not.
    /// </summary>
    private const float WidestBuyingAngle = 80;
    private const float HeldScale = 1.1f;

    private Picture? carriedPicture;
    private IGridDragableElementEntity? gridDragableElementEntity;

    /// <summary>Why the stroke that would buy it, being made now, cannot: said where it is let go.</summary>
    private string? refusal;

    public void OnPointerDown(PointerEvent eventData)
    {
        if (CanBeTakenBy(eventData))
        {
            AudioManager.Play(Sounds.Pop);
            imgGridElement.Animate(0.25f, share =>
                imgGridElement.Scale = new Vector2(float.Lerp(1, HeldScale, share) + 0.15f * Ease.Hump(share)));
        }
    }

    public void OnPointerUp(PointerEvent eventData)
    {
        // The swell is stopped first, or its next step would overwrite the scale set here.
        imgGridElement.StopTasks();
        imgGridElement.Scale = Vector2.One;
    }

    public void OnBeginDrag(PointerEvent eventData)
    {
        tab.MarkAsSeen(this);
        var movement = eventData.Position - eventData.PressPosition;
        var buys = MathF.Abs(float.RadiansToDegrees(MathF.Atan2(movement.Y, movement.X))) < WidestBuyingAngle;
        if (!CanBeTakenBy(eventData) || !buys)
        {
            // Only a stroke to the right on an entry that is not for sale is refused.
            // WhyNotForSale gives null for a kind the menu does not sell, and then the stroke
            // scrolls. A refused stroke is not handed on, so that OnEndDrag here can show the
            // text.
            refusal = buys && !isDragable && eventData.PointerId <= 0 && GameControl.control.AllowInput ? WhyNotForSale() : null;
            if (refusal == null)
            {
                eventData.HandDragTo(tab.List);
            }
            return;
        }
        carriedPicture = FindAbove<Canvas>()!.Add(new Picture(imgGridElement.Sprite, PictureSize).Over(Anchors.Center));
        carriedPicture.Scale = new Vector2(HeldScale);
        (imgGridElement.Alpha, dragHint.Active, AsksForAttention) = (0, false, false);
    }

    public void OnDrag(PointerEvent eventData)
    {
        if (carriedPicture != null)
        {
            carriedPicture.ScreenPosition = eventData.Position;
            if (!menu.Covers(eventData.Position))
            {
                // Happens once in a stroke, because it clears carriedPicture. The call below then
                // passes this same event to the new thing.
                LeaveMenu(eventData);
            }
        }
        gridDragableElementEntity?.OnDrag(eventData);
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        if (refusal != null)
        {
            UI_Manager.instance.ShowInstantMessage(refusal, eventData.Position);
            refusal = null;
        }
        // Copied out because the field is reset before the drop is passed on. It is null when the
        // pointer never left the menu, and then nothing is bought.
        var thing = gridDragableElementEntity;
        DropPicture();
        (gridDragableElementEntity, imgGridElement.Alpha, dragHint.Active) = (null, 1, isDragable);
        thing?.OnEndDrag(eventData);
        // Comes after the drop, since the menu reads how many animals the tutorial counts as
        // bought.
        menu.OnEntryDragEnded(this);
    }

    /// <summary>
    /// The picture hangs on the canvas, not on this entry, so it would stay behind.
    /// </summary>
    protected override void OnDestroyed() => DropPicture();

    /// <summary>Why the menu sells none of it now; none when it is not sold at all.</summary>
    private string? WhyNotForSale() => MenuOffer.For(gridDragableData) switch
    {
        null => null,
        { IsLocked: true } offer => LanguageManager.Text("gridEle_UnlockLevel", offer.UnlockLevel),
        _ when menu.HoldsBack(gridDragableData) => LanguageManager.Text("gridEle_NextLesson"),
        _ when HomeOf(gridDragableData) is { } home => LanguageManager.Text("upgStorage_tittleFull", LanguageManager.Text(home.Tittle)),
        { MoreAtLevel: { } level } => LanguageManager.Text("gridEle_UnlockLevel", level),
        _ => LanguageManager.Text("gridEle_NoMore"),
    };

    /// <summary>For an animal or a pet, the kind of home that its kind lives in, all of which are full.</summary>
    private static SO_GridElementData? HomeOf(SO_GridDragableData data) => data switch
    {
        SO_ResGenEntity animal => Data_Manager.instance.FindResGenByEntityData(animal.GridEntity_Def),
        SO_PetEntity pet => Data_Manager.instance.FindPetBuildingByPetData(pet.GridEntity_Def),
        _ => null,
    };

    private bool CanBeTakenBy(PointerEvent pointer) => isDragable && pointer.PointerId <= 0 && GameControl.control.AllowInput;

    private void DropPicture()
    {
        carriedPicture?.Destroy();
        carriedPicture = null;
    }

    private void LeaveMenu(PointerEvent eventData)
    {
        DropPicture();
        menu.BtnGridElementsMenu_HideMenu();
        // Data that is not a grid element must be an SO_GridEntityData, or the cast throws.
        gridDragableElementEntity = gridDragableData is SO_GridElementData element
            ? CreateElement(element)
            : EntityTemplates.CreateForSale(menu.SceneLogic, (SO_GridEntityData)gridDragableData, price, IsGoldenChicken);
        gridDragableElementEntity?.OnBeginDrag(eventData);
    }

    private GridElementLogic CreateElement(SO_GridElementData data)
    {
        var grid = menu.SceneLogic.GetGridManager().Grid;
        var element = ElementTemplates.Create(data, grid.Node);
        element.Node.Position = GridElementLogic.OutOfSight;
        var mode = ornamentStored ? GridElementLogic.InitMode.StoredDrag : GridElementLogic.InitMode.InstanciatedDrag;
        element.Initialization(menu.SceneLogic, grid, GridElementLogic.NoIndex, mode, price);
        return element;
    }
}
