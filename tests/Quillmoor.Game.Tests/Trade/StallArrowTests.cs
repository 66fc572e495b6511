/*
 * Follows the arrows between stalls and checks the farm names on them. With one friend, NextStall
 * leads from home to Ann and then to the neighbour, and each stop must leave out the farm being
 * visited. Arrows reads the names afresh, so it is called only after the new farm has loaded.
 */
namespace Quillmoor.Game.Tests.Trade;

public sealed class StallArrowTests
{
    [Fact]
    public void Each_arrow_names_the_farm_it_leads_to_and_two_never_name_the_same()
    {
        var cloud = new MemoryCloud();
        using var ann = TestGame.Online(cloud, "Ann");
        using var ben = TestGame.Online(cloud, "Ben");
        ben.Befriend(ann);
        ben.TravelTo();
        ben.OpenStall();
        var mike = Data_Manager.instance.FindNPCFarmData(SO_NPCFarm.MikeId)!.DisplayName;
        Assert.Equal([mike, "Ann"], Arrows(ben));

        ben.Tap("NextStall");
        // The visited farm changes before its scene and arrow are ready, so all three are awaited
        // before reading or tapping.
        ben.PlayUntil(() => GameControl.control.visitorData.UserId == ann.UserId && ben.Scene.IsDeployed && ben.CanTap("NextStall"));
        Assert.Equal([mike], Arrows(ben));

        ben.Tap("NextStall");
        ben.PlayUntil(() => GameControl.control.IsNPCFarm && ben.Scene.IsDeployed && ben.CanTap("NextStall"));
        Assert.Equal(["Ann"], Arrows(ben));
    }

    [Fact]
    public void Without_friends_the_neighbours_stall_has_no_arrow_back_to_itself()
    {
        using var game = TestGame.AtLevel(20);
        game.OpenStall();
        Assert.Equal(["Mike"], Arrows(game));

        game.Tap("NextStall");
        game.PlayUntil(() => GameControl.control.IsNPCFarm && game.Scene.IsDeployed && game.Shows<UI_Market>());

        // The neighbour is the only stop here, so his own stall has nowhere left to point.
        Assert.Empty(Arrows(game));
    }

    /// <summary>
    /// The first label under each arrow is taken as its farm's name.
    /// </summary>
    private static IEnumerable<string> Arrows(TestGame game) =>
        game.Widgets<StallArrow>().Select(arrow => arrow.Branch().OfType<Label>().First().Text);
}
