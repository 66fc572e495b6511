namespace Quillmoor.Grid;

// A drag to the right buys: the picture follows the pointer to the panel's edge, where the thing itself takes over.
// Any other drag scrolls the list.
public sealed partial class UI_GridElement : IDraggable, IPressable
{
    private const float WidestBuyingAngle = 80;
    private const float HeldScale = 1.1f;

    private Picture? carriedPicture;
    private IGridDragableElementEntity? gridDragableElementEntity;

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
        imgGridElement.StopTasks();
        imgGridElement.Scale = Vector2.One;
    }

    public void OnBeginDrag(PointerEvent eventData)
    {
        tab.MarkAsSeen(this);
        var movement = eventData.Position - eventData.PressPosition;
        if (!CanBeTakenBy(eventData) || MathF.Abs(float.RadiansToDegrees(MathF.Atan2(movement.Y, movement.X))) >= WidestBuyingAngle)
        {
            eventData.HandDragTo(tab.List);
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
                LeaveMenu(eventData);
            }
        }
        gridDragableElementEntity?.OnDrag(eventData);
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        var thing = gridDragableElementEntity;
        DropPicture();
        (gridDragableElementEntity, imgGridElement.Alpha, dragHint.Active) = (null, 1, isDragable);
        thing?.OnEndDrag(eventData);
        menu.OnEntryDragEnded(this);
    }

    protected override void OnDestroyed() => DropPicture();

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
