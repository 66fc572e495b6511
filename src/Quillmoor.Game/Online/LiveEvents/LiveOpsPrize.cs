using System.Text.Json.Serialization;

namespace Corvane.LiveOps;

public sealed class LiveOpsPrize
{
    public const float SecondsBetweenFlights = 0.3f;

    /// <summary>"coins", "diamonds" or the name of a good, in any letter case.</summary>
    [JsonPropertyName("type")] public string Type { get; init => field = value?.Trim() ?? ""; } = "";

    [JsonPropertyName("amount")] public int Amount { get; init; }

    [JsonIgnore] public bool IsCoins => Type.Equals("coins", StringComparison.OrdinalIgnoreCase);

    [JsonIgnore] public bool IsDiamonds => Type.Equals("diamonds", StringComparison.OrdinalIgnoreCase);

    [JsonIgnore] public bool IsCurrency => IsCoins || IsDiamonds;

    /// <summary>In the order in which prizes are shown.</summary>
    public static List<LiveOpsPrize> CurrenciesFirst(IEnumerable<LiveOpsPrize> prizes) => [.. prizes.OrderBy(prize => !prize.IsCurrency)];

    /// <summary>Pays all the prizes at once, so that no save holds a part of them. Only their flights come one after another.</summary>
    /// <param name="placeOf">The screen point that a prize flies from.</param>
    public static void GiveAll(IEnumerable<LiveOpsPrize> prizes, SaleType saleType, Func<LiveOpsPrize, Vector2> placeOf)
    {
        var gifts = CurrenciesFirst(prizes).ConvertAll(prize => (Reward: prize.GenerateReward(), Place: placeOf(prize)));
        foreach (var (index, (reward, place)) in gifts.Index())
        {
            var fly = RewardManager.Instance.Credit(reward, saleType);
            GameControl.control.CallLater(index * SecondsBetweenFlights, () => fly(place));
        }
    }

    /// <exception cref="ArgumentException">The type names nothing.</exception>
    public StrRewardEarned GenerateReward() =>
        IsCoins ? new(coins: Amount)
        : IsDiamonds ? new(diamonds: Amount)
        : SaleDetailExtensions.GoodReward(Type, Amount) ?? throw new ArgumentException($"There is no prize called \"{Type}\".");
}
