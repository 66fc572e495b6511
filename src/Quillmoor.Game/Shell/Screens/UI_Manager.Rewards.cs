namespace Quillmoor.Shell;

// The screens that hand out rewards.
public sealed partial class UI_Manager
{
    public InstantPopUpManager uI_InstantPopUpManager { get; private set; } = null!;

    private void AddRewardPanels()
    {
        uI_InstantPopUpManager = DialogLayer.Add(new InstantPopUpManager());
        AddStorePanels();
        // PENDING (rewards, live events): uI_InstantPopUpManager.Register(type, popUp, isLeftSide) in queue order; uI_MysteryBox, uI_AddsBuilding,
        // uI_AdsOfferwall; ClosedByHide: UI_FunFairBoothLogic, uI_FunFairBooth, uI_Booster.
    }

    private void BindRewardPanels()
    {
        // PENDING (rewards): uI_AddsBuilding.Initialize, uI_AdsOfferwall.Initialize (sceneLogic as MainSceneLogic).
        uI_Shop.Intialize();
    }
}
