namespace Quillmoor.Core;

/// <summary>What one mastery star gives.</summary>
public readonly record struct StrMastery(MasteryType mastType, float ratio);

/// <summary>A building that turns goods into other goods.</summary>
public sealed class SO_GridEle_ProductionBuildingData : SO_GridElementData
{
    public required SO_ResourceData[] ProductionData { get; init; }

    /// <summary>One level for each copy, as <see cref="Costs_ToBuild"/> has one price.</summary>
    public required int[] UnlockLevels { get; init; }

    public required int[] Costs_ToBuild { get; init; }
    public required int XP { get; init; }

    /// <summary>Diamonds to skip the whole construction.</summary>
    public required int Cost_ToInstaBuild { get; init; }

    /// <summary>Seconds for the bakery and the feed mill, minutes for the rest.</summary>
    public required int Time_ToBuild { get; init; }

    public required int InitSlots { get; init; }

    /// <summary>Diamonds for the next slot, by the number that the building has.</summary>
    public required int[] SlotCost { get; init; }

    /// <summary>The hours of finished goods at which each mastery star is earned.</summary>
    public required int[] Hours_Xp { get; init; }

    public required StrMastery[] Masteries { get; init; }
}
