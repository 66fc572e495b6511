/*
 * Holds an offer's rewards, discount and calendar rules as read from JSON; Offer applies the
 * rules, and UI_OfferPopup uses an empty SpecialOffer when there is no configuration.
 */
using System.Text.Json.Serialization;

namespace Quillmoor.Rewards;

/// <summary>A special offer as the remote configuration describes it. One without conditions is switched off.</summary>
public sealed record SpecialOffer
{
    /// <summary>
    /// An explicit null in the JSON also becomes an empty set of conditions, whose Enabled is
    /// false, so readers need no null check.
    /// </summary>
    [JsonPropertyName("offer_conditions")] public OfferConditions Conditions { get; init => field = value ?? new(); } = new();
    [JsonPropertyName("discount_percent")] public int DiscountPercent { get; init; }
    [JsonPropertyName("coins_reward")] public int CoinsReward { get; init; }
    [JsonPropertyName("diamonds_reward")] public int DiamondsReward { get; init; }
    [JsonPropertyName("items")] public List<SaleItems> Items { get; init => field = value ?? []; } = [];
}

public sealed record OfferConditions
{
    [JsonPropertyName("enabled")] public bool Enabled { get; init; }
    [JsonPropertyName("min_level")] public int MinLevel { get; init; }
    /// <summary>
    /// Counted from MinDays: 7 makes the offer due on that day and every seventh after it, 0 on
    /// every day from then on. A negative value allows a single showing, which starts only on day
    /// MinDays.
    /// </summary>
    [JsonPropertyName("reapear_days")] public int ReapearDays { get; init; }
    [JsonPropertyName("min_days")] public int MinDays { get; init; }
    [JsonPropertyName("duration_hours")] public int DurationHours { get; init; }
    /// <summary>
    /// Purchases allowed; -1 sets no limit. A missing value is 0, which no count is below, so the
    /// offer is never due.
    /// </summary>
    [JsonPropertyName("max_offers")] public int MaxOffers { get; init; }
    [JsonPropertyName("hide_on_sale")] public bool HideOnSale { get; init; }
}

public sealed record SaleItems
{
    /// <summary>The name of a <see cref="Resource"/>.</summary>
    [JsonPropertyName("type")] public string Type { get; init; } = "";

    [JsonPropertyName("amount")] public int Ammount { get; init; }
}
