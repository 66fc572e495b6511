namespace Quillmoor.Trade;

/// <summary>A sale that the player is still making up: a good, how many and for how much.</summary>
public sealed class SaleDraft
{
    public const int Lowest = int.MinValue;
    public const int Highest = int.MaxValue;

    /// <summary>Starts at half the stock, for what the goods are worth.</summary>
    public SaleDraft(SO_ResourceData good, int balance)
    {
        (Good, MostUnits) = (good, Math.Min(balance, MarketItems.MostUnits));
        Amount = balance == 1 ? 1 : Math.Min(balance / 2, MarketItems.MostUnits);
        ChangeCost(Amount * good.CoinsRew);
    }

    public SO_ResourceData Good { get; }

    public int Amount { get; private set; }

    public int Cost { get; private set; }

    public int MostUnits { get; }

    public int HighestCost => MarketItems.HighestPrice(Good, Amount);

    /// <summary>The price follows by the worth of each unit.</summary>
    public void ChangeAmount(int delta)
    {
        int step = Math.Min(Math.Max(Amount + delta, 1), MostUnits) - Amount;
        Amount += step;
        ChangeCost(step * Good.CoinsRew);
    }

    /// <summary><see cref="Lowest"/> and <see cref="Highest"/> go to the ends of the range.</summary>
    public void ChangeCost(int delta) => Cost = (int)Math.Min(Math.Max((long)Cost + delta, 1), HighestCost);
}
