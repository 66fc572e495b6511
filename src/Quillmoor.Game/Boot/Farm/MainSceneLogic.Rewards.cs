namespace Quillmoor.Boot;

// The buildings and finds that hand out rewards.
public sealed partial class MainSceneLogic
{
    public AdsBuilding? GetAdsBuilding() => null; // PENDING (rewards): adsBuilding

    private void CreateRewardObjects()
    {
        StoreDiamonds.Create().SetActive(!Control.hideShop);
        // PENDING (rewards): create BoosterBase, MysteryBoxLogic, goldEggLogic, adsBuilding, offerwallBuilding, wheelFortune; deactivate the
        // nodes "VideoBuilding" and "WheelOfFortune_Model" when Control.hideVideoBuilding and hideWheelOfFortune say so.
    }

    private void RefreshWheelIcon()
    {
        // PENDING (rewards): wheelFortune.CheckToEnableIcon();
    }

    private void DeployBoosters()
    {
        // PENDING (rewards): BoosterBase.Initialization();
    }

    private void DeployBoxAndEgg()
    {
        // PENDING (rewards): MysteryBoxLogic.Initialization(); goldEggLogic.Initialization();
    }

    private void RemoveBoxAndEgg()
    {
        // PENDING (rewards): MysteryBoxLogic.DestroyBase(); goldEggLogic.DestroyBase();
    }
}
