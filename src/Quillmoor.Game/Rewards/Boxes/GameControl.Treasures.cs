namespace Quillmoor.Core;

// What a mystery box or the golden egg turns into. Each rule returns the next record; the caller stores it and pays.
public sealed partial class GameControl
{
    private const int LeastEggCoins = 100;
    private const int MostEggCoins = 499;

    /// <summary>Both boxes are in the player's own save, also the one that is found on visits.</summary>
    public ref StrMysteryBox MysteryBoxOf(bool ownMystBox) =>
        ref ownMystBox ? ref playerData.GRID_ELE.GridEleMysteryBox.ownMysteryBox : ref playerData.GRID_ELE.GridEleMysteryBox.visitorMysteryBox;

    /// <summary>The free box that starts a cycle or, with <paramref name="updatePos"/>, the present box in another place.</summary>
    public StrMysteryBox CreateMystBox(bool ownMystBox, bool updatePos, long xPos, long zPos) =>
        (updatePos ? MysteryBoxOf(ownMystBox) : DrawBox(ServerTime, MystBoxState.WaitingToOpen)) with { xPos = xPos, zPos = zPos };

    public (StrMysteryBox Next, StrRewardEarned Reward) ClaimMystBoxCoRo_FB(bool ownMystBox, long xPos, long zPos)
    {
        var box = MysteryBoxOf(ownMystBox);
        var state = box.boxState is MystBoxState.Locked or MystBoxState.SecondLocked ? MystBoxState.SecondLocked : MystBoxState.Locked;
        return (DrawBox(box.lastTimeCreated, state) with { xPos = xPos, zPos = zPos }, box.reward);
    }

    public StrMysteryBox DeclineMysteryBox() => MysteryBoxOf(!IsVisitor) with { lastTimeOpened = ServerTime, boxState = MystBoxState.SecondLocked };

    public StrGoldenEgg CreateGoldenEgg() => new()
    {
        reward = new(coins: Dice.Whole(LeastEggCoins, MostEggCoins + 1)),
        lastTimeCreated = ServerTime,
        lastTimeOpened = ServerTime,
        goldEggState = GoldEggState.WaitingToOpen,
    };

    public (StrGoldenEgg Next, StrRewardEarned Reward) ClaimGoldEgg() =>
        (CreateGoldenEgg() with { goldEggState = GoldEggState.Regenerating }, playerData.GRID_ELE.GridEleGoldenEgg.goldenEgg.reward);

    private static StrMysteryBox DrawBox(long cycleStart, MystBoxState state)
    {
        var kind = HelperGameControl.GenRandomBox();
        return new()
        {
            boxType = kind.boxType,
            reward = HelperGameControl.GenBoxReward(kind),
            lastTimeCreated = cycleStart,
            lastTimeOpened = ServerTime,
            boxState = state,
        };
    }
}
