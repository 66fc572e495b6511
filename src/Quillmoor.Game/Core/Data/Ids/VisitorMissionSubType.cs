namespace Quillmoor.Core;

/// <summary>What a buff works on, or who borrows the van.</summary>
public enum VisitorMissionSubType
{
    None = 0,
    BUFF_Buildings = 1,
    BUFF_Animals = 2,
    BUFF_Crops = 3,
    DEBUFF_Buildings = 20,
    DEBUFF_Animals = 21,
    DEBUFF_Crops = 22,
    BORROW_Regular = 30,
    BORROW_Brutus = 31,
}
