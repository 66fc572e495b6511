/*
 * Checks the lookups of Data_Manager against the game's own tables: which goods count as prizes or
 * belong to a level, how the build menu is arranged, and that two managers do not share their
 * tuning values.
 */
namespace Quillmoor.Game.Tests.Core;

public class DataManagerTests
{
    private readonly Data_Manager data = new();

    [Fact]
    public void Animal_goods_are_found_but_are_no_prizes_and_mission_goods_belong_to_no_level()
    {
        Assert.NotNull(data.FindResourceData(Resource.Egg));
        Assert.DoesNotContain(Resource.Egg, data.ResourcesDictionary.Keys);
        Assert.Contains(Resource.LEO_A, data.ResourcesDictionary.Keys);
        // The comparison is ordered, so Wheat must come before Egg; LEO_A, although in
        // ResourcesDictionary, must not turn up here.
        Assert.Equal([Resource.Wheat, Resource.Egg], data.FindResourcesDataLessThanLevel(1).Select(good => good.Resource_Def));
        Assert.Null(data.FindResourceData(Resource.None));
        Assert.Null(data.FindGridElementData(GridElement.VisitorBase));
    }

    [Fact]
    public void The_build_menu_sorts_ornaments_by_level_and_the_fair_has_two_tabs()
    {
        var levels = data.Get_UI_GridElements_Data(SceneType.ResorucesHub)![4]!.Cast<SO_GridEle_OrnamentsData>().Select(o => o.UnlockLevel);

        // Order() sorts ascending, so equality means that no level is lower than the one before
        // it; equal neighbours pass.
        Assert.Equal(levels.Order(), levels);
        Assert.Equal([true, false, false, false, true], data.Get_UI_GridElements_Data(SceneType.MiniGames)!.Select(tab => tab is not null));
    }

    [Fact]
    public void Retuning_one_game_leaves_the_others_alone()
    {
        data.LevelProgression_Data.LevelsProgresion[1].Points = 1;
        data.Pens.First().ResGenEntityData.Costs[0] = 1;

        // Built only after the writes, so a table that both managers shared would show the 1 here.
        var other = new Data_Manager();

        Assert.NotEqual(1, other.LevelProgression_Data.LevelsProgresion[1].Points);
        Assert.NotEqual(1, other.Pens.First().ResGenEntityData.Costs[0]);
    }
}
