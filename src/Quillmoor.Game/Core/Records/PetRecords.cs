/*
 * Saves pet buildings, with their pets and feeders, and free-roaming pets. The entries are
 * structs, so a changed copy has to be put back into its list.
 */
namespace Quillmoor.Core;

[Serializable]
public sealed class GridElePetBuilding : GridEleBase
{
    public List<StrPet> Pets = [];
    public List<StrPetFeeder> PetFeeders = [];
}

[Serializable]
public struct StrPet
{
    public long StartProductionTime;
    public bool Fed;
}

[Serializable]
public struct StrPetFeeder
{
    public bool isFilled;
}

[Serializable]
public sealed class GridEleFreeRoamingPetsBase : GridEleBase
{
    public List<StrFreeRoamingPet> FreeRoamingPets = [];
}

[Serializable]
public struct StrFreeRoamingPet
{
    public FreeRoamingPetType FreeRoamingPetType;
}
