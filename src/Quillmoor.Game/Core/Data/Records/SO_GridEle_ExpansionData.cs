namespace Quillmoor.Core;

/// <summary>A plot of land for sale.</summary>
public sealed class SO_GridEle_ExpansionData : SO_GridElementData
{
    public required int UnlockLevel { get; init; }
}
