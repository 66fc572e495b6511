/*
 * Builds the prize panels in AddPrizePanels, called from AddRewardPanels as the screens are made,
 * and later gives two of them the farm. None is registered with Hide, so each stays as it is when
 * the element panels close.
 */
namespace Quillmoor.Shell;

// Videos, the offer wall, the wheel and the mystery box.
public sealed partial class UI_Manager
{
    public UI_AddsBuilding uI_AddsBuilding { get; private set; } = null!;

    public UI_AddsBuildingNoAdsBuilding uI_AddsBuildingNoAdsBuilding { get; private set; } = null!;

    public UI_AdsOfferwall uI_AdsOfferwall { get; private set; } = null!;

    public UI_OrderRewardMultiplier uI_OrderRewardMultiplier { get; private set; } = null!;

    public BonusSpin bonusSpin { get; private set; } = null!;

    public UI_MysteryBox uI_MysteryBox { get; private set; } = null!;

    private void AddPrizePanels()
    {
        uI_AddsBuilding = DialogLayer.Add(new UI_AddsBuilding());
        uI_AdsOfferwall = DialogLayer.Add(new UI_AdsOfferwall());
        uI_OrderRewardMultiplier = DialogLayer.Add(new UI_OrderRewardMultiplier());
        bonusSpin = DialogLayer.Add(new BonusSpin());
        uI_MysteryBox = DialogLayer.Add(new UI_MysteryBox());
        // On the overlay layer, so it lies over the dialogs and the tutorial.
        uI_AddsBuildingNoAdsBuilding = OverlayLayer.Add(new UI_AddsBuildingNoAdsBuilding());
    }

    /// <summary>
    /// Runs only on the farm scene, through BindRewardPanels.
    /// </summary>
    private void BindPrizePanels(MainSceneLogic farm)
    {
        uI_AddsBuilding.Initialize(farm);
        uI_AdsOfferwall.Initialize(farm);
    }
}
