/*
 * Supplies both halves of the characters' trade: a batch of goods for the neighbour's stall, and
 * the name under which an expired sale is bought. The list builder chooses good and amount slot by
 * slot and passes them to the single-item builder, which sets the price. Slots count from zero,
 * and the one time passed in becomes the publication time of the whole batch.
 */
namespace Quillmoor.Core;

// The characters' side of the market: what the neighbour sells, and who buys what nobody else did.
public static partial class HelperGameControl
{
    public const int NeighbourSlots = 8;

    private const float HighestNeighbourMarkUp = 1.5f;

    public static string GetVisitorToBuyExpiredMarketItem() => RandomLoop([50, 100], ["Mike", "Sarah"]);

    /// <summary>Goods that orders ask for, and one clearing tool among them.</summary>
    public static List<StrMarketItem> GenerateNPC_MarketItemsList(int SlotCount, string inputNPC_NAME, long LastTimeGenerated)
    {
        Resource[] tools = [Resource.Saw, Resource.Axe, Resource.Dynamite, Resource.TNT, Resource.Shovel];
        var candidates = GetCodesToGenerateOrders();
        int toolSlot = Dice.Whole(0, SlotCount);
        return [.. Enumerable.Range(0, SlotCount).Select(slot =>
        {
            var (amount, good) = slot == toolSlot ? (1, Dice.Pick(tools)) : (RandomLoop([60, 80, 92, 97, 100], [1, 2, 3, 4, 5]), Dice.Pick(candidates));
            return GenerateNPCMarketItems(slot, good, amount, inputNPC_NAME, LastTimeGenerated);
        })];
    }

    /// <summary>
    /// The price is rounded up after the drawn mark-up: 3 units at 10 coins with a factor of 1.25
    /// make 37.5, so 38.
    /// </summary>
    public static StrMarketItem GenerateNPCMarketItems(int idItem, Resource ResourceId, int orderAmount, string nPC_NAME, long lastTimeGenerated) => new()
    {
        ItemId = idItem,
        BuyerName = nPC_NAME,
        PublicationTime = lastTimeGenerated,
        MarketItemState = MarketItemState.Selling,
        Resource = ResourceId,
        Amount = orderAmount,
        Cost = (int)MathF.Ceiling(orderAmount * Data_Manager.instance.Good(ResourceId).CoinsRew * Dice.Real(1, HighestNeighbourMarkUp)),
        expirationLoop = 1,
    };
}
