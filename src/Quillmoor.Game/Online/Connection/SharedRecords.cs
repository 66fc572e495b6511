namespace Quillmoor.Online;

/// <summary>What a merge did.</summary>
/// <param name="Taken">The entries that other players changed, now in the local record.</param>
/// <param name="Stale">The positions at which the cloud's copy must give way to the local one.</param>
public readonly record struct MergeResult<T>(List<T> Taken, List<int> Stale);

/// <summary>
/// Reconciles the order board and the stall with their copies in the player's node. Only a friend's help and another player's
/// purchase come from the cloud; in all else the device is right. It works on the records, whether or not their elements stand.
/// </summary>
public static class SharedRecords
{
    /// <summary>Null when the cloud's list is longer than the local one, and so belongs to another farm.</summary>
    public static MergeResult<StrOrder>? MergeLocalRealTimeData(this GridEleOrderBoard local, GridEleOrderBoard cloud) => Merge(
        local.Orders,
        cloud.Orders ?? [],
        takes: (mine, theirs) => theirs.IsHelpWith(mine),
        agree: (mine, theirs) => (mine.CreationTime, mine.StartRemoveTime) == (theirs.CreationTime, theirs.StartRemoveTime));

    /// <inheritdoc cref="MergeLocalRealTimeData(GridEleOrderBoard, GridEleOrderBoard)"/>
    public static MergeResult<StrMarketItem>? MergeLocalRealTimeData(this GridEleMarket local, GridEleMarket cloud) => Merge(
        local.MarketItems,
        cloud.MarketItems ?? [],
        takes: (mine, theirs) => mine.PublicationTime == theirs.PublicationTime
            && (mine.MarketItemState, theirs.MarketItemState) is (MarketItemState.Selling, MarketItemState.Sold),
        agree: (mine, theirs) => (mine.PublicationTime, mine.MarketItemState) == (theirs.PublicationTime, theirs.MarketItemState));

    /// <summary>A friend has filled this order of the board since the device last heard of it.</summary>
    public static bool IsHelpWith(this StrOrder theirs, StrOrder mine) =>
        mine.CreationTime == theirs.CreationTime && theirs.State == OrderState.ReadyByHelp && mine.State != theirs.State && theirs.Id == mine.Id && theirs.IsSound;

    /// <summary>The record, standing where <paramref name="saved"/> does.</summary>
    public static T PlacedLike<T>(this T record, GridEleBase? saved) where T : GridEleBase
    {
        if (saved is not null)
        {
            (record.id, record.GridEle_Def, record.X_Pos, record.Y_Pos, record.Ori) = (saved.id, saved.GridEle_Def, saved.X_Pos, saved.Y_Pos, saved.Ori);
        }
        return record;
    }

    private static MergeResult<T>? Merge<T>(List<T> local, List<T> cloud, Func<T, T, bool> takes, Func<T, T, bool> agree)
    {
        var result = new MergeResult<T>([], []);
        for (var i = 0; i < local.Count; i++)
        {
            if (i < cloud.Count && takes(local[i], cloud[i]))
            {
                result.Taken.Add(local[i] = cloud[i]);
            }
            else if (i >= cloud.Count || !agree(local[i], cloud[i]))
            {
                result.Stale.Add(i);
            }
        }
        return cloud.Count > local.Count ? null : result;
    }
}
