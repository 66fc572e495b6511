namespace Quillmoor.Core;

/// <summary>From <paramref name="Level"/> on, a farm may have <paramref name="amount"/> fields in all.</summary>
public readonly record struct StrHarvestGroundUnlockLevels(int Level, int amount);

/// <summary>A crop field.</summary>
public sealed class SO_GridEle_HarvestGroundData : SO_GridElementData
{
    public required StrHarvestGroundUnlockLevels[] UnlockLevels { get; init; }
    public required int Cost_ToBuild { get; init; }
    public required SO_ResourceData[] ProductionData { get; init; }

    public int XP { get; init; }
}
