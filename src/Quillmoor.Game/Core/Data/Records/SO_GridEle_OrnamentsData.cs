/*
 * Holds when an ornament unlocks, what it costs and the experience it gives; a currency it is not
 * sold for is 0, or an empty array for tickets.
 */
namespace Quillmoor.Core;

public readonly record struct StrCostTickets(Resource Code, int Amount);

/// <summary>A decoration, sold for one of three currencies.</summary>
public sealed class SO_GridEle_OrnamentsData : SO_GridElementData
{
    public required int UnlockLevel { get; init; }
    public required int Cost_Coins { get; init; }
    public required int Cost_Diamonds { get; init; }
    public required StrCostTickets[] Cost_Tickets { get; init; }
    public required ORNAMENT_TYPE OrnamentType { get; init; }
    public required int XP { get; init; }
}
