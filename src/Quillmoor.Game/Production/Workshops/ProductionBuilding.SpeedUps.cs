using System.Runtime.InteropServices;

namespace Quillmoor.Production;

// What diamonds and videos buy: the head of the queue sooner, and a longer queue.
public abstract partial class ProductionBuilding
{
    /// <summary>Diamonds for one more slot; none when the building has all that it can have.</summary>
    public int? BuySlotCost => Record.SlotCount < Data.SlotCost.Length ? Data.SlotCost[Record.SlotCount] : null;

    public void BuySlotCallback()
    {
        if (BuySlotCost is { } price && Countdown.TryPay(price, Position, ExpenseType.SPACE_PROD))
        {
            Record.SlotCount++;
            ActivateElement_Interface();
        }
    }

    public void InstantProdCallback()
    {
        if (Queue.Count == 0 || !Countdown.TryPay(HeadIsFree ? 0 : Head.ChargedPrice, Position))
        {
            return;
        }
        var head = Head;
        Queue[0] = Queue[0] with { sProdTime = head.SkippedStart };
        if (Queue.Count > 1)
        {
            Queue[1] = Queue[1] with { sProdTime = GameControl.ServerTime };
        }
        ChainQueue(from: 2, head.Offset);
        StartProduction();
        if (CanStore(pickableResources[0]))
        {
            PickUp();
        }
    }

    public void WatchAdCallback()
    {
        if (Queue is [var offeredFor, ..])
        {
            RewardedVideo.Play(VideoPlacement, watched => WatchAdsReward(watched, offeredFor));
        }
    }

    /// <summary>The entry may have finished while the video played; the one behind it does not inherit the reward.</summary>
    public void WatchAdsReward(bool giveReward, StrResource offeredFor)
    {
        if (!IsAlive || Queue.Count == 0 || !Queue[0].Equals(offeredFor) || Head.IsDone)
        {
            return;
        }
        var head = Head;
        head.EndVideo(giveReward, ref CollectionsMarshal.AsSpan(Queue)[0], ref Record.AdUsed, this, Panel);
        if (giveReward)
        {
            ChainQueue(from: 1, head.Offset);
        }
    }

    /// <summary>Lets each entry start a second after the one before it ends.</summary>
    private void ChainQueue(int from, long offset)
    {
        for (var i = from; i < Queue.Count; i++)
        {
            Queue[i] = Queue[i] with { sProdTime = EndOf(Queue[i - 1]) + offset + Countdown.Second };
        }
    }
}
