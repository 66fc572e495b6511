namespace Quillmoor.Core;

/// <summary>A fishing or lobster spot. Entry n of each array belongs to the building of level n + 1.</summary>
public sealed class SO_GridEle_UpgradeableProducerData : SO_GridElementData
{
    public required int UnlockLevel { get; init; }
    public required SO_ResourceData ResourceGenerated { get; init; }
    public required int[] Costs_Slots { get; init; }
    public required int[] CostsDiam_Slots { get; init; }
    public required int[] Xp_Slots { get; init; }

    /// <summary>Minutes.</summary>
    public required int[] Time_Slots { get; init; }

    /// <summary>The text key of what does the catching.</summary>
    public string ResGenAutoName => $"{Tittle}_Gear";
}
