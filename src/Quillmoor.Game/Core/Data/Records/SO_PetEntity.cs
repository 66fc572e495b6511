namespace Quillmoor.Core;

/// <summary>A pet, bought with tickets, that pays experience after each meal.</summary>
public sealed class SO_PetEntity : SO_GridEntityData
{
    public required int UnlockLevel { get; init; }
    public required int TicketCost { get; init; }
    public required int ExpRew { get; init; }
    public required GridElement PetBuilding { get; init; }

    public override GridEntityCategory GridEntity_Category => GridEntityCategory.Pets;
}
