namespace Quillmoor.Core;

/// <summary>A pet that has the run of the farm. Saves hold the numbers, so they never change.</summary>
public enum FreeRoamingPetType
{
    None = 0,
    GermanShepherd_1 = 1,
}
