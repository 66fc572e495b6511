/*
 * Decides what becomes of an animal let go from the build menu. OnDropped turns it away with a
 * message or passes it to CheckIfCanBuy, which takes the coins or opens a pop-up whose callback
 * tries again. The purchase stays open until EndPurchase keeps or removes the animal.
 */
namespace Quillmoor.Production;

// An animal out of the build menu is paid for when it is dropped on a pen of its kind that has room.
public abstract partial class ResourceGeneratorEntity
{
    private bool IsResGenContainerBought => FarmRecords.Own.GridEleResGenFac.Exists(record =>
        Data_Manager.instance.Element<SO_GridEle_ResGenContainerFacilityData>(record.GridEle_Def).ResGenEntityData == Data);

    protected override bool IsWelcomeAt(GridElementLogic? element) =>
        element is ResGenContainerFacility home && home.EntityIsAllowedToDrop(Data.GridEntity_Def);

    protected override void OnDropped(GridElementLogic? element)
    {
        var home = element as ResGenContainerFacility;
        if (IsWelcomeAt(home))
        {
            CheckIfCanBuy(home!);
            return;
        }
        // A drop on bare ground or another building leaves home null, and null != true holds, so
        // it counts as the wrong place too.
        if (home?.IsEntityResGen(Data.GridEntity_Def) != true)
        {
            Say(IsResGenContainerBought ? "entities_PlaceInPens" : "entities_BuyPensBefore");
        }
        else
        {
            // Its own pen, which has no room left.
            SayText(LanguageManager.Text("upgStorage_tittleFull", LanguageManager.Text(home.Data.Tittle)));
        }
        EndPurchase(isBought: false);
    }

    private void CheckIfCanBuy(ResGenContainerFacility home)
    {
        if (ExpenseManager.Instance.TrySpendCoins(currentCost.Coins, Node.Position, ExpenseType.BUY_ANIMAL))
        {
            // Must come before EndPurchase, which clears IsDraging: TakePlace reads that flag to
            // make the animal hop from where it was dropped.
            home.AddEntityToFacility(this, firstInsert: true);
            EndPurchase(isBought: true);
        }
        else
        {
            UI_Manager.instance.ShowCoinsRequiredPopUp(currentCost.Coins, success => CheckIfCanBuyCallback(success, home));
        }
    }

    private void CheckIfCanBuyCallback(bool success, ResGenContainerFacility home)
    {
        // The pen may have gone while the pop-up was open. Success only leads to another attempt
        // to pay.
        if (success && !home.IsDoomed)
        {
            CheckIfCanBuy(home);
        }
        else
        {
            EndPurchase(isBought: false);
        }
    }
}
