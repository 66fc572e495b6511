namespace Quillmoor.Core;

/// <summary>Tickets are the inventory's balance of <see cref="Resource.Ticket0"/>.</summary>
public enum CurrencyType
{
    NONE,
    COINS,
    DIAMONDS,
    TICKETS,
}
