namespace Quillmoor.Core;

/// <summary>A booth of the funfair.</summary>
public sealed class SO_GridEle_FunFairBoothData : SO_GridElementData
{
    /// <summary>Diamonds to skip the whole construction.</summary>
    public required int Cost_ToInstaBuild { get; init; }

    /// <summary>Minutes.</summary>
    public required int Time_ToBuild { get; init; }

    public required int[] UnlockLevels { get; init; }
    public required int[] Costs_ToBuild { get; init; }
    public required int XP { get; init; }
}
