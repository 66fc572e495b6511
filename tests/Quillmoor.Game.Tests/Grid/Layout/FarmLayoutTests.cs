/*
 * Checks the farms that the game lays out itself: the records of a new farm, the plots of the fair
 * and the farms prepared for a given level. Positions are tested by laying records one after
 * another on a SitePlan, which refuses what does not fit the cells it was given. Ids are compared
 * as text, because the numbering is part of what gets saved.
 */
namespace Quillmoor.Game.Tests.Grid;

public sealed class FarmLayoutTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the game exists before the GameControl is added to it.
    /// The test class is created anew for each case, which gives each its own game.
    /// </summary>
    private readonly TestGame game = TestGame.Empty();
    private readonly GameControl control = new Node("GameControl").Add<GameControl>();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, "main")]
    [InlineData(2, "main")]
    [InlineData(1, "trial")]
    [InlineData(3, "trial")]
    [InlineData(4, "none")]
    public void A_new_farm_numbers_its_records_around_the_obstacles_of_its_trial_group(long group, string layout)
    {
        control.FTUE_Experiment_Flag = group;
        var data = Data_Manager.instance;
        var obstacles = layout switch
        {
            "main" => data.ObstaclesConfig_Main.ObstaclesConfig,
            "trial" => data.ObstaclesConfig_Main_Test.ObstaclesConfig,
            _ => [],
        };

        var farm = GridHelper.GetInitialFarm();

        Assert.Equal(("3", "5"), (farm.GridEleOrderBoard.id, farm.GridEleMarket.id));
        Assert.Equal(obstacles.Select(obstacle => obstacle.coords), farm.GridEleObstacles.Select(record => (record.X_Pos, record.Y_Pos)));
        Assert.Equal(44, farm.GridEleExpansions.Count);
        // The obstacles are numbered before the plots and push the later ids up by their count.
        // With none, the 44 plots run from 19 to 62 and the boosters get 63.
        Assert.Equal(($"{19 + obstacles.Length}", $"{63 + obstacles.Length}"), (farm.GridEleExpansions[0].id, farm.GridEleBoosters.id));
    }

    [Fact]
    public void The_fair_plots_leave_the_gate_open_and_keep_their_contents_inside()
    {
        var counter = 7;
        var plots = GridHelper.GetInitialFairExpansion(ref counter);

        // The counter comes back moved on by one for each plot, so a caller can go on numbering
        // from it.
        Assert.Equal(("fairExp7", 7 + plots.Count), (plots[0].id, counter));
        Assert.Equal(8 + 9 + 10 + 11 + 12, plots.Count(plot => plot.DeployOrientation == Orientation.N));
        foreach (var plot in plots)
        {
            var cells = SitePlan.CellsOf(PlaceOf(plot), Data_Manager.instance).ToHashSet();
            // The plan offers only this plot's own cells, so a thing that reaches over the border
            // is refused.
            var site = new SitePlan(Data_Manager.instance, (x, y) => cells.Contains((x, y)));
            Assert.All(plot.ElemToCreate, thing => Assert.True(site.TryTake(new(thing.GridEle_Def, thing.X_Pos, thing.Y_Pos))));
            // Rows 48 to 51 are the gate, which plots facing east must not cover.
            Assert.False(plot.DeployOrientation == Orientation.E && cells.Any(cell => cell.Y is >= 48 and <= 51));
        }
    }

    [Theory]
    [InlineData(1, 56)]
    [InlineData(7, 73)]
    [InlineData(23, 66)]
    [InlineData(50, 79)]
    public void A_prepared_farm_loads_with_every_unlocked_kind_on_free_land_and_room_in_its_stores(int level, int tutorialStep)
    {
        PreparedFarms.AtLevel(level, game.DataFolder, game.Clock);

        Assert.True(control.LoadGame(Preferences.GetString(PreferenceKeys.DefaultBinary), backup: false));
        var (data, player) = (Data_Manager.instance, control.playerData);
        var placed = ElementsOf(player.GRID_ELE).ToList();
        var site = new SitePlan(data, FarmMap.IsBuildable);
        SO_GridElementData[] forSale =
            [.. data.TabResGenContainerFacilities_Data, .. data.TabProductionBuildings_Data, .. data.TabGatheringFacilities_Data];

        Assert.Equal((level, tutorialStep), (player.Level, player.PlayerSTATS.TutSteps));
        Assert.All(placed, record => Assert.True(site.TryTake(PlaceOf(record)), $"{PlaceOf(record)}"));
        Assert.Distinct(placed.Select(record => record.id));
        // Comparing two truths works both ways: an unlocked kind must stand on the farm, and one
        // still locked must not.
        Assert.All(forSale, kind =>
            Assert.Equal(Unlocks.LevelsOf(kind)[0] <= level, placed.Exists(record => record.GridEle_Def == kind.GridElement_Def)));
        Assert.True(InventoryStorage.Instance.HasEnoughSpace(Resource.Wheat, 20)
            && InventoryStorage.Instance.HasEnoughSpace(Resource.Egg, 20));
    }

    private static Placement PlaceOf(GridEleBase record) => new(record.GridEle_Def, record.X_Pos, record.Y_Pos);

    /// <summary>
    /// The lists are named by hand, so records in a list left out here escape the checks on place
    /// and id.
    /// </summary>
    private static IEnumerable<GridEleBase> ElementsOf(GRID_ELE farm) =>
    [
        farm.GridEleOrderBoard, farm.GridEleDock, farm.GridEleMarket, farm.GridEleMailBox, farm.GridEleInstantProducer,
        .. farm.GridEleUpgradeable, .. farm.GridEleProdBuild, .. farm.GridEleHarvGrnd, .. farm.GridEleGathFac, .. farm.GridEleResGenFac,
        .. farm.GridEleUpgrProd, .. farm.GridEleObstacles, .. farm.GridEleOrnaments, .. farm.GridElePetBuildings, .. farm.GridEleExpansions,
    ];
}
