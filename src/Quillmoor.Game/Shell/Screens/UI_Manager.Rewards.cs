namespace Quillmoor.Shell;

// The shop, the offers, and the screens that hand out rewards.
public sealed partial class UI_Manager
{
    public InstantPopUpManager uI_InstantPopUpManager { get; private set; } = null!;

    public void ShowCoinsPanel() => ShowOfflineMessage(); // PENDING (shop): uI_Shop.OpenCoinShop();

    public void ShowTicketsPanel() => ShowOfflineMessage(); // PENDING (shop): uI_Shop.OpenTicketsShop();

    /// <summary>For when the player has too few.</summary>
    public void ShowDiamondsPanel() => OpenDiamondsShop(insufficientDiamonds: true);

    /// <summary>Diamonds have flown into the piggy bank.</summary>
    public void AddToPiggyBank(int diamonds)
    {
        // PENDING (offers): uI_InstantPopUpManager.PopUpPiggyBank.AddSavings(diamonds); and set uI_ResEffect.destPiggyBank to its icon.
    }

    private void OpenDiamondsShop(bool insufficientDiamonds) => ShowOfflineMessage(); // PENDING (shop): uI_Shop.OpenDiamondsShop(insufficientDiamonds);

    private void AddRewardPanels()
    {
        uI_InstantPopUpManager = DialogLayer.Add(new InstantPopUpManager());
        // PENDING (rewards, live events): uI_InstantPopUpManager.Register(type, popUp, isLeftSide) in queue order; uI_Shop, uI_MysteryBox, uI_AddsBuilding,
        // uI_AdsOfferwall, uI_MultiReward; ClosedByHide: UI_FunFairBoothLogic, uI_FunFairBooth, uI_Booster.
    }

    private void BindRewardPanels()
    {
        // PENDING (rewards): uI_AddsBuilding.Initialize, uI_AdsOfferwall.Initialize (sceneLogic as MainSceneLogic), uI_Shop.Intialize.
    }
}
