namespace Quillmoor.Core;

// Inventing the ship's crates and what a full shipment pays.
public static partial class HelperGameControl
{
    /// <summary>Minutes that making the goods of one row should stay below.</summary>
    private const int RowMinutes = 1150;

    /// <summary>By the largest amount allowed, from one upwards.</summary>
    private static readonly float[][] CrateAmountWeights = [[100], [60, 100], [60, 85, 100], [60, 82, 95, 100], [60, 80, 92, 97, 100]];

    /// <summary>What every crate of one row asks for and pays.</summary>
    /// <param name="resToIgnore">Goods not to ask for, as long as that leaves any.</param>
    /// <param name="maxOrders">The crates in a row.</param>
    public static StrDockCrate GenerateOrderDock(List<Resource> resToIgnore, int maxOrders)
    {
        var candidates = GetCodesToGenerateOrders();
        var unused = candidates.Except(resToIgnore).ToList();
        var good = Data_Manager.instance.Good(Dice.Pick(unused.Count > 0 ? unused : candidates));

        var amount = DrawCount(CrateAmountWeights.LastOrDefault(table => table.Length * maxOrders * good.TimeToProduce < RowMinutes, CrateAmountWeights[0]));
        if (good.ResCat == ResCategory.RawMaterials)
        {
            amount = (int)MathF.Round(amount * Dice.Real(6, 12));
        }
        return new StrDockCrate
        {
            OrderRequirement = new StrOrderRequirement(good.Resource_Def, amount),
            CoinsReward = MarkUp(amount * good.CoinsRew, 1.5f, 2.5f),
            ExpReward = MarkUp(amount * good.ExpRew, 3, 4),
        };
    }

    public static List<SO_ResourceData> GetCodesToGenerateTickets() => [.. Data_Manager.instance.Tickets_Data.Where(ticket => ticket.UnlockLevel <= Player.Level)];

    /// <summary>Its coins are ship points.</summary>
    public static StrRewardEarned GenerateRewardShipmentDock()
    {
        var tickets = GetCodesToGenerateTickets();
        var ticket = tickets.Count > 0 ? new StrINVRes(Dice.Pick(tickets).Resource_Def, ResCategory.Ticket, 1) : default;
        return new StrRewardEarned(xp: Dice.Whole(200, 300), coins: Dice.Whole(10, 30), good: ticket);
    }
}
