/*
 * Builds the reward buildings and readies them for the farm on screen. CreateRewardObjects has to
 * run before a deploy, which refreshes the wheel's icon early on and calls DeployBoxAndEgg after
 * the characters are in. RemoveBoxAndEgg undoes the box and egg before the player's own farm is
 * built again.
 */
namespace Quillmoor.Boot;

// The buildings and finds that hand out rewards.
public sealed partial class MainSceneLogic
{
    public AdsBuilding adsBuilding { get; private set; } = null!;

    public AdsOfferwall offerwallBuilding { get; private set; } = null!;

    public WheelOfFortuneObject wheelFortune { get; private set; } = null!;

    public MysteryBoxLogic MysteryBoxLogic { get; } = new();

    public GoldenEggLogic goldEggLogic { get; } = new();

    public AdsBuilding? GetAdsBuilding() => adsBuilding;

    private void CreateRewardObjects()
    {
        StoreDiamonds.Create().SetActive(!Control.hideShop);
        adsBuilding = new Node("VideoBuilding") { Position = FarmMap.CinemaPlace }.Add<AdsBuilding>();
        // A building switched off in Control is still created and then hidden, so the deploy can
        // call UpdateVisuals on it without a null check.
        adsBuilding.Building.Node.SetActive(!Control.hideVideoBuilding);
        offerwallBuilding = new Node("OfferWallBuilding") { Position = FarmMap.OfferWallPlace }.Add<AdsOfferwall>();
        wheelFortune = new Node("WheelOfFortune_Model") { Position = FarmMap.WheelPlace }.Add<WheelOfFortuneObject>();
        wheelFortune.Node.SetActive(!Control.hideWheelOfFortune);
    }

    private void RefreshWheelIcon() => wheelFortune.CheckToEnableIcon();

    private void DeployBoxAndEgg()
    {
        MysteryBoxLogic.Initialization();
        goldEggLogic.Initialization();
        adsBuilding.UpdateVisuals();
        offerwallBuilding.UpdateVisuals();
    }

    private void RemoveBoxAndEgg()
    {
        MysteryBoxLogic.DestroyBase();
        goldEggLogic.DestroyBase();
    }
}
