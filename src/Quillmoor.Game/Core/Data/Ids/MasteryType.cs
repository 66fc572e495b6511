namespace Quillmoor.Core;

/// <summary>What a production building gets better at with a mastery star.</summary>
public enum MasteryType
{
    None = 0,
    XPBonus = 1,
    BonusItemBonus = 2,
    TimeBonus = 3,
}
