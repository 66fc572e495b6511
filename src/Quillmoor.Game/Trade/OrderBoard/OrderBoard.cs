/*
 * Ties the order board's record and data types to its grid element and keeps it from being
 * dragged.
 */
namespace Quillmoor.Trade;

[Element(GridElement.OrderBoard)]
public sealed class OrderBoard : GridElementLogic<GridEleOrderBoard, SO_GridEle_OrderBoardData> // PENDING
{
    public void Initialize() { }

    public override bool IsDragable() => false;

    public override void ActivateElement_Interface() { }
}
