namespace Quillmoor.Core;

[Serializable]
public sealed class MiniGames
{
    public FortuneWheel fortuneWheel = new();
}

[Serializable]
public sealed class FortuneWheel
{
    public long lastFreeWheel;
    public int spinsLeft = 1;
    public int diamCost = 1;
    public int currJackPot;

    /// <summary>The wheel's eight prizes. The wheel rebuilds a list of any other length.</summary>
    public List<SpinWheelReward> prices = [];
}

[Serializable]
public sealed class SpinWheelReward
{
    public SpinRewardType Res_Cat;

    /// <summary>The prize's <see cref="Resource"/>, as a number.</summary>
    public int Resource_Def;
}

public enum SpinRewardType
{
    Resource,
    Ornament,
}
