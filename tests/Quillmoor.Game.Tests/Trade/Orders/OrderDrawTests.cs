/*
 * Draws board orders and dock shipments by the hundred and checks the rules that must hold
 * whatever chance picks. The generators are not told the player's level, so each test starts a
 * game first, from which they take it. Rules on single draws are checked one by one, while claims
 * about what turns up at all are made over the whole sample.
 */
namespace Quillmoor.Game.Tests.Trade;

public sealed class OrderDrawTests
{
    /// <summary>
    /// The checks for bread, eggs and the longest order need a sample this large, since any one
    /// draw may lack them.
    /// </summary>
    private const int Draws = 400;

    [Theory]
    [InlineData(3, false, 3)]
    [InlineData(6, true, 4)]
    [InlineData(30, true, 6)]
    public void Orders_ask_for_distinct_unlocked_goods_and_pay_a_mark_up(int level, bool asksForProducts, int mostLines)
    {
        using var game = TestGame.AtLevel(level);

        // The number of the draw, 0 to 399, is passed to GenerateOrder as its argument.
        var orders = Enumerable.Range(0, Draws).Select(HelperGameControl.GenerateOrder).ToList();

        Assert.All(orders, order =>
        {
            var lines = order.OrderRequirements;
            Assert.Distinct(lines.Select(line => line.Resource_Def));
            Assert.All(lines, line => Assert.InRange(line.Good.UnlockLevel, 0, level));
            Assert.All(lines, line => Assert.InRange(line.Amount, 1, line.Good.ResCat == ResCategory.RawMaterials ? 5 : 3));
            // The plain worth of the goods, against which the mark-up is measured: goods worth 10
            // coins must pay 20 to 30, and 10 experience must become 30 to 40.
            var (coins, xp) = (lines.Sum(line => line.Amount * line.Good.CoinsRew), lines.Sum(line => line.Amount * line.Good.ExpRew));
            Assert.InRange(order.CoinsReward, 2 * coins, 3 * coins);
            Assert.InRange(order.ExpReward, 3 * xp, 4 * xp);
        });
        var goods = orders.SelectMany(order => order.OrderRequirements, (_, line) => line.Resource_Def).ToHashSet();
        Assert.Equal(asksForProducts, goods.Contains(Resource.Bread));
        Assert.Contains(Resource.Egg, goods);
        Assert.DoesNotContain(Resource.ChickenFeed, goods);
        // An exact match shows both that the limit is reached and that it is never passed.
        Assert.Equal(mostLines, orders.Max(order => order.OrderRequirements.Count));
    }

    [Fact]
    public void A_row_of_crates_can_be_made_in_time_and_shares_no_building_with_another()
    {
        using var game = TestGame.AtLevel(35);

        for (var draw = 0; draw < Draws; draw++)
        {
            var shipment = GameControl.control.ShipmentSent_FB(game.Dock.Record, game.Dock.Data, firstCall: false, skipShipment: true);

            Assert.Equal(Enumerable.Range(0, 12), shipment.Crates.Select(crate => crate.Id));
            // Each run of four crates is a row. Distinct must leave one requirement per row, which
            // Single both checks and returns.
            var rows = shipment.Crates.Chunk(4).Select(row => Assert.Single(row.Select(crate => crate.OrderRequirement).Distinct())).ToList();
            // A good that no building produces stands for itself, so such rows need only differ in
            // the good, while produced goods must come from different buildings.
            Assert.Distinct(rows.Select(row => Data_Manager.instance.FindProductionBuildingByResourceProduced(row.Resource_Def) ?? (object)row.Resource_Def));
            // A product may always be asked for singly. Otherwise the whole row counts: 2 a crate
            // at a time of 100 gives 2 * 4 * 100 = 800 and passes, while at 150 it gives 1200 and
            // fails.
            Assert.All(rows, row => Assert.True(row.Good.ResCat == ResCategory.RawMaterials ? row.Amount >= 6 : row.Amount == 1 || row.Amount * 4 * row.Good.TimeToProduce < 1150));
            Assert.InRange((shipment.ETD - shipment.ETA) / Countdown.Minute, game.Dock.Data.ETDMin, game.Dock.Data.ETDMax - 1);
        }
    }

    [Fact]
    public void A_row_repeats_a_good_when_no_other_is_left()
    {
        using var game = TestGame.AtLevel(3);
        var all = HelperGameControl.GetCodesToGenerateOrders();

        // With every good passed in as already used, the draw has to fall back on one of them.
        Assert.Contains(HelperGameControl.GenerateOrderDock(all, maxOrders: 2).OrderRequirement.Resource_Def, all);
    }
}
