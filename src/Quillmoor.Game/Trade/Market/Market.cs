namespace Quillmoor.Trade;

[Element(GridElement.Market)]
public sealed class Market : GridElementLogic<GridEleMarket, SO_GridEle_MarketData> // PENDING
{
    public override bool IsDragable() => false;

    public override void ActivateElement_Interface() { }
}
