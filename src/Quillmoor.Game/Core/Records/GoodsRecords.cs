namespace Quillmoor.Core;

/// <summary>An amount of one good: a row of the inventory, or what is added to or taken from one.</summary>
[Serializable]
public struct StrINVRes(Resource good, ResCategory category, int balance)
{
    public Resource Resource_Def = good;
    public ResCategory Res_Cat = category;
    public int Balance = balance;
}

/// <summary>What the player is given at once: experience, coins, diamonds and at most one good.</summary>
[Serializable]
public struct StrRewardEarned(int xp = 0, int coins = 0, int diamonds = 0, StrINVRes good = default)
{
    public int XpRew = xp;
    public int CoinsRew = coins;
    public int DiamondsRew = diamonds;
    public StrINVRes ResourceRew = good;
}

[Serializable]
public struct StrOrderRequirement(Resource good, int amount)
{
    public Resource Resource_Def = good;
    public int Amount = amount;
}

/// <summary>A good in the making, and when it was started.</summary>
[Serializable]
public struct StrResource(Resource good, long startTime)
{
    public Resource ResDef = good;
    public long sProdTime = startTime;
}
