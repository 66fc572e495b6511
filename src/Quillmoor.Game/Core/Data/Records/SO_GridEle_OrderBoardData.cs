namespace Quillmoor.Core;

/// <summary>The order board.</summary>
public sealed class SO_GridEle_OrderBoardData : SO_GridElementData
{
    /// <summary>One level for each slot.</summary>
    public required int[] OredersUnlockLevels { get; init; }

    /// <summary>Seconds until a removed order is replaced.</summary>
    public required long OrderRemovalTime { get; init; }

    public required int OrderRemovalCost { get; init; }
    public required int MaxHelpsPerDay { get; init; }
    public required int HelpsExpirationMin { get; init; }
}
