/*
 * Saves boosters, mystery boxes and the golden egg as grid elements. Box and egg each keep a
 * reward, the times of creation and opening, and a state; the box keeps a position as well. Both
 * are structs held in fields, so a fresh element starts with their zero values, not with null.
 */
namespace Quillmoor.Core;

/// <summary>The boosters that the player owns, and those that are running.</summary>
[Serializable]
public sealed class GridEleBoosters : GridEleBase
{
    public List<StrBoosterBuff> BoosterInvBuffs = [];
    public List<StrBoosterBuff> BoosterActBuffs = [];
}

[Serializable]
public struct StrBoosterBuff
{
    public Booster Booster;
    public int Level;
    public long StartTime;
}

[Serializable]
public sealed class GridEleMysteryBox : GridEleBase
{
    public StrMysteryBox ownMysteryBox;
    public StrMysteryBox visitorMysteryBox;
}

[Serializable]
public struct StrMysteryBox
{
    public MystBoxType boxType;
    public StrRewardEarned reward;
    public long lastTimeCreated;
    public long lastTimeOpened;
    public MystBoxState boxState;
    public long xPos;
    public long zPos;
}

public enum MystBoxState
{
    None,
    WaitingToOpen,
    Locked,
    SecondLocked,
}

[Serializable]
public sealed class GridEleGoldenEgg : GridEleBase
{
    public StrGoldenEgg goldenEgg;
}

[Serializable]
public struct StrGoldenEgg
{
    public StrRewardEarned reward;
    public long lastTimeCreated;
    public long lastTimeOpened;
    public GoldEggState goldEggState;
}

/// <summary>
/// Regenerating is zero, so an egg that was never set up reads as regenerating, whereas an unset
/// box reads as None.
/// </summary>
public enum GoldEggState
{
    Regenerating,
    WaitingToOpen,
}
