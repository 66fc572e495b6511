/*
 * Takes the mine from a ruin to a working producer and on to its ores. The first tests cover
 * repair and the level it needs, the later ones what each tool brings up and which ores may come.
 * Every access goes through Mine, which searches the farm afresh, so it stays right after a
 * Restart has replaced the building.
 */
namespace Quillmoor.Game.Tests;

public sealed class MineTests
{
    [Fact]
    public void The_ruin_is_paid_for_waited_for_and_opened_and_no_step_is_lost_to_a_crash()
    {
        using var game = TestGame.AtLevel(23, player => (player.Coins, player.GRID_ELE.GridEleInstantProducer.Purchased) = (20_000, false));
        var data = Mine(game).Data;
        // Past the save that follows the farm's start, and short of the regular one and of the first customer.
        game.Play(2);
        game.Open(Mine(game));
        // Clears the mark that opening the ruin may have left, so that what survives the kill must
        // come from the repair itself.
        AutoSaveManager.ChangesMade = false;

        game.Tap("Repair");
        Assert.Equal(20_000 - data.Cost_ToBuild, game.Player.Coins);
        game.Play(2);
        game.Restart(killed: true);
        game.Open(Mine(game));
        Assert.True(game.Shows("FinishNow"));

        // The mine's building time is in minutes. Experience is read before Open, because that tap
        // is what opens the finished mine and grants it, at no cost in diamonds.
        game.Restart(away: TimeSpan.FromMinutes(data.Time_ToBuild));
        var (xp, diamonds) = (game.Player.Xp, game.Player.Diamonds);
        game.Open(Mine(game));
        Assert.Equal((true, xp + data.XP, diamonds), (Mine(game).IsWorking, game.Player.Xp, game.Player.Diamonds));
    }

    [Fact]
    public void Below_its_level_it_only_tells_when_it_opens()
    {
        using var game = TestGame.AtLevel(10);

        game.Open(Mine(game));

        Assert.True(game.ShowsText(LanguageManager.Text("repair_UnlockLevelMine", Mine(game).Data.UnlockLevel)));
        Assert.False(game.Shows("Repair"));
    }

    [Fact]
    public void Each_tool_gives_its_number_of_ores_which_wait_and_are_picked_one_to_a_tap()
    {
        using var game = TestGame.AtLevel(40);
        foreach (var (tool, count) in new[] { (Resource.Dynamite, 2), (Resource.TNT, 3), (Resource.Shovel, 4), (Resource.Pickaxe, 5) })
        {
            game.With(tool, 2).Open(Mine(game));
            game.Drag(game.FanIcon(tool.ToString()), Mine(game));
            Assert.Equal((1, count), (game.Stock(tool), Mine(game).PickableResources.Count));
            // For one tool the ores must also outlast a restart before they are picked.
            if (tool == Resource.Pickaxe)
            {
                game.Restart().LookAt(Mine(game).Position);
            }

            // Goes through a copy, as each tap takes an ore out of the record. Stock is read again
            // each time because the same ore may come up twice.
            foreach (var ore in Mine(game).Record.ResProduced.ToList())
            {
                var before = game.Stock(ore.ResDef);
                game.Tap(Mine(game));
                Assert.Equal(before + 1, game.Stock(ore.ResDef));
            }
            Assert.Empty(Mine(game).PickableResources);
        }
    }

    [Fact]
    public void Only_unlocked_ores_turn_up_and_only_for_a_mining_tool()
    {
        using var game = TestGame.AtLevel(23);
        Resource[] ores = [Resource.SilverOre, Resource.GoldOre, Resource.PlatinumOre, Resource.Coal, Resource.IronOre];

        // The ores vary from run to run, so sixty runs are pooled to let each unlocked one turn
        // up; too few could miss one and fail.
        var found =
            Enumerable.Range(0, 60).SelectMany(_ => HelperGameControl.GenerateMineProduction(Resource.Pickaxe)).Select(ore => ore.ResDef);

        Assert.Equal(ores.Where(ore => Data_Manager.instance.Good(ore).UnlockLevel <= 23).Order(), found.Distinct().Order());
        game.ExpectError("Error not suitable for mine");
        Assert.Empty(HelperGameControl.GenerateMineProduction(Resource.Saw));
    }

    private static InstantProducer Mine(TestGame game) => game.Element<InstantProducer>();
}
