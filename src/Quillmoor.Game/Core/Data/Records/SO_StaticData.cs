namespace Quillmoor.Core;

/// <summary>Rates that belong to no one good or building.</summary>
public sealed class SO_StaticData
{
    /// <summary>The coins that one diamond buys.</summary>
    public required float DiamCost { get; init; }

    /// <summary>Scales the price of a mastery star.</summary>
    public required float DiamCostPerMinute { get; init; }

    /// <summary>Experience from harvests between two bonus items; the others count their own actions likewise.</summary>
    public required float Bonus_Har_Freq { get; init; }

    public required float Bonus_Coll_Freq { get; init; }
    public required float Bonus_Gath_Freq { get; init; }
    public required float Bonus_Prod_Freq { get; init; }
    public required float Bonus_Pets_Freq { get; init; }
}
