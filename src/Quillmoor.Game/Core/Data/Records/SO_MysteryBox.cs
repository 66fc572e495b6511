namespace Quillmoor.Core;

/// <summary>The mystery boxes, commonest first.</summary>
public sealed class SO_MysteryBox
{
    public required StrBoxData[] Boxes { get; init; }

    /// <summary>A box that is drawn by a roll in the top <paramref name="rewardPerc"/> per cent, unless a later box takes it.</summary>
    public readonly record struct StrBoxData(MystBoxType boxType, int rewardPerc, int openDiamCost, StrRewardBoxData[] Reward);

    /// <summary>One prize, drawn by the weight <paramref name="Prob"/>.</summary>
    public readonly record struct StrRewardBoxData(int Amount, int Prob, Resource Def, bool IsCoin, bool IsDiamond);
}
