namespace Quillmoor.Core;

/// <summary>The shelf that an ornament is sold from.</summary>
public enum ORNAMENT_TYPE
{
    NATURE = 0,
    FARM = 1,
    FENCE = 2,
    OTHER = 3,
}
