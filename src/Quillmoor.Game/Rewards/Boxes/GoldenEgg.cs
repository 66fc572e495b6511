/*
 * A tap sinks the egg first, which bars a second claim, then stores a regenerating record, pays
 * the reward that the old record held and shows it.
 */
namespace Quillmoor.Rewards;

/// <summary>The egg in its nest.</summary>
public sealed class GoldenEgg : Treasure
{
    protected override string ModelName => "GoldenEgg";

    protected override void Open()
    {
        Sink();
        var control = GameControl.control;
        (control.playerData.GRID_ELE.GridEleGoldenEgg.goldenEgg, var reward) = control.ClaimGoldEgg();
        RewardManager.Instance.EarnReward(reward, Display.Center, SaleType.GOLDEN_EGG);
        UI_Manager.instance.uI_MysteryBox.ShowRewardPanel(reward, "goldenEgg_title", ModelName, offersDouble: false);
    }
}
