/*
 * Covers leaving the farm: a visit to the neighbour and back, a refused visit, and invite links.
 * The blocking load screen is the sign that a visit has begun, so the tests read it to tell an
 * accepted request from an ignored one.
 */
namespace Quillmoor.Game.Tests.Boot;

public class TravelTests
{
    [Fact]
    public void The_neighbours_farm_is_a_round_trip()
    {
        using var game = TestGame.AtLevel(8);
        // The count taken at home is compared after the return, so elements left over from the
        // visit or lost on the way both show.
        int elements = Node.FindAll<GridElementLogic>().Count();

        game.TravelTo(SO_NPCFarm.MikeId);
        Assert.True(game.Shows<VisitorPlate>());
        Assert.False(game.Shows<LevelMeter>());

        // On the neighbour's farm this button leads home.
        game.Tap("BuildButton");
        game.PlayUntil(() => game.Scene.IsDeployed);
        Assert.True(game.Shows<LevelMeter>());
        Assert.Equal(elements, Node.FindAll<GridElementLogic>().Count());
        Assert.Single(game.Widgets<UI_Manager>());
    }

    [Theory]
    [InlineData("")]
    [InlineData("../someone/else")]
    public void An_id_that_is_no_plain_name_is_not_visited(string id)
    {
        using var game = TestGame.AtLevel(8);

        // An empty id or one with path characters is turned down before loading begins, with the
        // message for a friend who has not migrated.
        game.Scene.LoadVisitorFarmData(id, VisitorDirectToMarket: false);

        Assert.True(game.Shows("friendNotMigrated"));
        Assert.False(game.Screens.uI_BlockLoadLogic.IsBlocking);
    }

    [Fact]
    public void Only_someone_elses_invite_link_counts()
    {
        using var game = TestGame.AtLevel(8, player => player.UniqueId = "MINE");

        InviteLinks.Current.Open(InviteLinks.For("MINE"));
        InviteLinks.Current.Open("https://example.com/");

        Assert.False(game.Screens.uI_BlockLoadLogic.IsBlocking);
        // The same call with another player's id does block the screen, which shows that the two
        // links before it were ignored and not just slow.
        InviteLinks.Current.Open(InviteLinks.For("THEIRS"));
        Assert.True(game.Screens.uI_BlockLoadLogic.IsBlocking);
    }
}
