namespace Quillmoor.Core;

/// <summary>A timed bonus that the player can own. Saves hold the numbers, so they never change.</summary>
public enum Booster
{
    None = 0,
    GOLD_XP = 100,
    GOLD_COINS = 101,
    BLUE_CRATE = 201,
    GREEN_BUSH = 301,
    GREEN_TREE = 302,
    GREEN_CROP1 = 303,
    GREEN_CROP2 = 304,
    PURPLE_MINE = 401,
}
