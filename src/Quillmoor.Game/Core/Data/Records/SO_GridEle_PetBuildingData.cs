/*
 * Ties a pet house to its pet, its feed and the number of pets it holds.
 */
namespace Quillmoor.Core;

/// <summary>The house of one kind of pet.</summary>
public sealed class SO_GridEle_PetBuildingData : SO_GridElementData
{
    public required int[] UnlockLevels { get; init; }
    public required int Cost_Coins { get; init; }
    public required SO_PetEntity PetEntityData { get; init; }
    public required int MaxPetEntityCount { get; init; }
    public required SO_ResourceData feedResourceData { get; init; }

    /// <summary>
    /// Throws if UnlockLevels is empty.
    /// </summary>
    public int UnlockLevel => UnlockLevels[0];
}
