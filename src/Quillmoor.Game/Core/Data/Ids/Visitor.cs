namespace Quillmoor.Core;

/// <summary>A character who comes to the farm. Saves hold the numbers, so they never change.</summary>
public enum Visitor
{
    None = 0,
    MIKE = 100,
    SARAH = 101,
    LEO = 102,
    LUKE = 103,
    AUDREY = 104,
    OSCAR = 105,
    PETER = 106,
    GRANDMA = 107,
    AMBER = 108,
    HENRY = 109,
    ELVIRA_LOWE = 110,
    ANNE = 111,
    SEBASTIAN = 112,
    SIBILA = 113,
    FISHERMAN = 150,
    VINCENT = 200,
    BRUTUS = 201,
}
