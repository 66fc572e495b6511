namespace Quillmoor.Core;

/// <summary>A pet that needs no house.</summary>
public sealed class SO_FreeRoamingPetData
{
    public required FreeRoamingPetType FreeRoamingPetType_Def { get; init; }
}
