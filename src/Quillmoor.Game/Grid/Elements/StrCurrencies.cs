namespace Quillmoor.Grid;

/// <summary>A price. Of its currencies, only the first that is not empty is charged.</summary>
public readonly record struct StrCurrencies(int Coins = 0, int Diamonds = 0, StrCostTickets[]? Tickets = null);
