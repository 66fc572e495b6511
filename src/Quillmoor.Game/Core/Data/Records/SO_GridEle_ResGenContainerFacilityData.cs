namespace Quillmoor.Core;

/// <summary>The pen of one kind of animal.</summary>
public sealed class SO_GridEle_ResGenContainerFacilityData : SO_GridElementData
{
    public required int Cost_ToBuild { get; set; }
    public required SO_ResGenEntity ResGenEntityData { get; init; }
    public required int MaxResGenEntityCount { get; init; }

    /// <summary>One level for each pen allowed.</summary>
    public required int[] UnlockLevels { get; init; }
}
