namespace Quillmoor.Core;

/// <summary>So many plain tickets for so many diamonds.</summary>
public readonly record struct TicketPack(int Tickets, int Diamonds);
