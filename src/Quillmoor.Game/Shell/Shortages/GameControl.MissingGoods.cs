namespace Quillmoor.Core;

public sealed partial class GameControl
{
    public static int DiamondsToBuy(IEnumerable<StrProductionRequirements> goods) =>
        goods.Sum(good => good.ProdReqData.Cost_InstantProd * good.Amount);

    /// <summary>Buys with diamonds what is missing now, and calls back; with too few diamonds it opens the shop instead.</summary>
    public void AcceptInsufficientResourcestOperation(
        IEnumerable<StrProductionRequirements> Requirements, Action AceptProductionOperationCallback)
    {
        var missing = HelperGameControl.GetInsufficientResourcesRequirements([.. Requirements]);
        int price = DiamondsToBuy(missing);
        if (playerData.Diamonds < price)
        {
            UI_Manager.instance.ShowDiamondsPanel();
            return;
        }
        InventoryManager.Instance.AddRange(missing);
        ExpenseManager.Instance.TrySpendDiamonds(price, Display.Center, ExpenseType.INSUFF_RESOURCES);
        AutoSaveManager.ChangesMade = true;
        AceptProductionOperationCallback();
    }
}
