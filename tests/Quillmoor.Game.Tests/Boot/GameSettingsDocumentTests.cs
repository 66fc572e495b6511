/*
 * Applies one settings document that mixes good and bad members, and checks that each good one
 * lands and each bad one leaves its target alone. The targets are the game control and the shared
 * game data, so values that the test does not know beforehand are noted before the document is
 * applied.
 */
namespace Quillmoor.Game.Tests.Boot;

public class GameSettingsDocumentTests
{
    [Fact]
    public void Only_members_of_the_right_type_and_range_are_applied()
    {
        using var game = TestGame.Empty();
        var control = new Node("GameControl").Add<GameControl>();
        var data = Data_Manager.instance;
        var levels = data.LevelProgression_Data.LevelsProgresion;
        var (third, siloSlope) = (levels[2].Points, data.Silo_Data.StorageProg[0].funct_a);

        GameSettingsDocument.Parse("""
            {
              "lpp2": 25.9, "lpp3": 25, "mikeGems": "many", "hideShop": true, "hideVideoBuilding": 1, "WheelOfFortuneStarMult": 0.9,
              "WheelOfFortunePrize0": "supplies_or_normal", "WheelOfFortuneProb1": 0, "WheelOfFortuneProb2": -1,
              "cowCost2": 77, "pigPenCost": 88, "barnFunctA": 50, "barnFunctB": 0.7, "siloFunctA": 0.7
            }
            """)!.ApplyTo(control, data);

        // Keys count levels from one, the list from zero. 25.9 is cut to 25 for level 2, and the
        // 25 offered for level 3, being no higher, is not taken.
        Assert.Equal((25, third), (levels[1].Points, levels[2].Points));
        // Text is no number and 1 is no true or false, so the first and third members stay unset.
        // The multiplier of 0.9 is not taken either.
        Assert.Equal((0, true, false, 110),
            (control.diamondsAmountReceivedFromMike, control.hideShop, control.hideVideoBuilding, control.WheelOfFortuneStarMult));
        Assert.Equal([3, 7, 0], control.WOF_normalIndexes);
        Assert.Equal([4], control.WOF_jackpotIndexes);
        // Zero is a valid probability and is applied; -1 is not, so the third stays at 1.
        Assert.Equal([1, 0, 1], control.WheelOfFortuneProbabilities[..3]);
        Assert.Equal(77, ((SO_ResGenEntity)data.FindGridEntityData(GridEntity.Cow)!).Costs[1]);
        Assert.Equal(88, data.FindResGenByEntityData(GridEntity.Pig)!.Cost_ToBuild);
        // The first barn figure is taken as hundredths, 50 becoming 0.5, while the second is kept
        // as it is written.
        Assert.Equal((0.5f, 0.7f, true),
            (data.Barn_Data.StorageProg[0].funct_a, data.Barn_Data.StorageProg[0].funct_b, control.barnRemoteSettingsLoaded));
        // The silo's 0.7 comes without a second figure beside it: the slope stays, and the silo
        // does not count as loaded.
        Assert.Equal((siloSlope, false), (data.Silo_Data.StorageProg[0].funct_a, control.siloRemoteSettingsLoaded));
    }
}
