namespace Quillmoor.Trade;

/// <summary>A change to one slot of a stall in the cloud, where its owner and any number of buyers may reach for it at once.</summary>
public abstract class SlotTransaction(string HostId, string HostGridEleCode, int MarketItemIndex) : TransactionBase, ITransaction
{
    public bool AwaitsOutcome => true;

    public bool Succeeded => strTransResult.isSuccess;

    public string GetPath() => $"{CloudPaths.Player(HostId)}/{HostGridEleCode}/MarketItems/{MarketItemIndex}";

    public TransactionStep TransactionOp(TransactionData mutableData)
    {
        if (Change(mutableData.Value as Dictionary<string, object?> ?? []) is not { } changed)
        {
            return TransactionStep.Abort;
        }

        mutableData.Value = changed;
        return TransactionStep.Commit;
    }

    protected static bool Holds(Dictionary<string, object?> slot, string key, long number) => slot.GetValueOrDefault(key) is long held && held == number;

    /// <summary>The same sale, in the same state and on the same terms.</summary>
    protected static bool IsStill(Dictionary<string, object?> slot, StrMarketItem seen) =>
        Holds(slot, nameof(seen.MarketItemState), (int)seen.MarketItemState) && Holds(slot, nameof(seen.PublicationTime), seen.PublicationTime)
        && Holds(slot, nameof(seen.Resource), (int)seen.Resource) && Holds(slot, nameof(seen.Amount), seen.Amount) && Holds(slot, nameof(seen.Cost), seen.Cost);

    protected Dictionary<string, object?> EmptySlot() => HelperGameControl.StrMarketItemToFBFriendlyMap(MarketItems.Empty(MarketItemIndex));

    /// <summary>The slot's new value, or null to leave it alone. An absent slot comes as an empty map.</summary>
    protected abstract Dictionary<string, object?>? Change(Dictionary<string, object?> slot);
}

/// <summary>Marks the sale that the buyer saw as sold; of two buyers only the first finds it so.</summary>
/// <param name="resumed">An earlier attempt of the same buyer may have marked it already and lost its answer: then that one
/// counts, and the slot is left as it is.</param>
public sealed class OP_MARKET_BUYITEM_Transaction(string HostId, string HostGridEleCode, string BuyerName, StrMarketItem seen, bool resumed = false)
    : SlotTransaction(HostId, HostGridEleCode, seen.ItemId)
{
    /// <summary>It gave way to the earlier attempt, which the cloud had taken: the sale is the buyer's.</summary>
    public bool FoundBought { get; private set; }

    public bool Bought => Succeeded || FoundBought;

    /// <summary>The slot, as the cloud last confirmed it, was no longer to be had: the purchase is over, one way or the other.</summary>
    public bool Declined { get; private set; }

    protected override Dictionary<string, object?>? Change(Dictionary<string, object?> slot)
    {
        FoundBought = resumed && seen.IsSelling && IsStill(slot, seen with { MarketItemState = MarketItemState.Sold })
            && slot.GetValueOrDefault(nameof(seen.BuyerName)) as string == BuyerName;
        Declined = FoundBought || !seen.IsSelling || !IsStill(slot, seen);
        return Declined
            ? null
            : new(slot) { [nameof(seen.MarketItemState)] = (int)MarketItemState.Sold, [nameof(seen.expirationLoop)] = 1, [nameof(seen.BuyerName)] = BuyerName };
    }
}

/// <summary>Empties a slot that is still on sale, in one step, so that no buyer can get the goods as well.</summary>
/// <param name="resumed">An earlier attempt may have emptied it already and lost its answer: only a withdrawal empties a slot that
/// is on sale, so an empty one says that it went through.</param>
public sealed class OP_MARKET_REMOVEITEM_Transaction(string HostId, string HostGridEleCode, StrMarketItem seen, bool resumed = false)
    : SlotTransaction(HostId, HostGridEleCode, seen.ItemId)
{
    /// <summary>It gave way to the earlier attempt, which the cloud had taken: the goods are the seller's again.</summary>
    public bool FoundRemoved { get; private set; }

    public bool Removed => Succeeded || FoundRemoved;

    /// <summary>The slot, as the cloud last confirmed it, held the sale no longer: the withdrawal is over, one way or the other.</summary>
    public bool Declined { get; private set; }

    protected override Dictionary<string, object?>? Change(Dictionary<string, object?> slot)
    {
        Journal.Info($"Withdrawing a slot in state {slot.GetValueOrDefault(nameof(seen.MarketItemState))}");
        FoundRemoved = resumed && seen.IsSelling && Holds(slot, nameof(seen.MarketItemState), (int)MarketItemState.None);
        Declined = FoundRemoved || !seen.IsSelling || !IsStill(slot, seen);
        return Declined ? null : EmptySlot();
    }
}

/// <summary>Empties a slot whatever its state: a character may have bought it on the owner's device alone.</summary>
public sealed class OP_MARKET_PICKUPITEM_Transaction(string UserId, string GridEleCode, int MarketItemIndex)
    : SlotTransaction(UserId, GridEleCode, MarketItemIndex)
{
    protected override Dictionary<string, object?>? Change(Dictionary<string, object?> slot) =>
        slot.GetValueOrDefault(nameof(StrMarketItem.ItemId)) is long ? EmptySlot() : null;
}

/// <summary>The owner's rewrite of a slot, which gives way if a buyer has changed it since it was read. A slot that the cloud lacks is written.</summary>
public sealed class RewriteSlotTransaction(string UserId, string GridEleCode, StrMarketItem asRead, StrMarketItem item)
    : SlotTransaction(UserId, GridEleCode, item.ItemId)
{
    protected override Dictionary<string, object?>? Change(Dictionary<string, object?> slot) =>
        slot.Count == 0 || IsStill(slot, asRead) ? HelperGameControl.StrMarketItemToFBFriendlyMap(item) : null;
}
