namespace Quillmoor.Core;

/// <summary>What a mission does; debuffs count as buffs.</summary>
public enum VisitorMissionType
{
    None = 0,
    BUFF = 1,
    TAKEOVER = 2,
    BORROW = 3,
}
