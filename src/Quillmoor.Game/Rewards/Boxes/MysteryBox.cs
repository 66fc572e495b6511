namespace Quillmoor.Rewards;

/// <summary>The box as it lies on a farm.</summary>
public sealed class MysteryBox(StrMysteryBox mysteryBox, MysteryBoxLogic mBoxLogic) : Treasure
{
    private const int Tries = 10;
    private const int Scatter = 125;
    private const float SearchRadius = 3;
    private static readonly Vector3 Middle = new(75, 0, 30);

    protected override string ModelName => ModelOf(mysteryBox.boxType);

    public static string ModelOf(MystBoxType type) => $"MysteryBox.{type}";

    /// <summary>A random spot that can be walked to, in whole units; the middle of the map when none is found.</summary>
    public static (long X, long Z) GetFirstPosAvailable()
    {
        for (int tried = 0; tried < Tries; tried++)
        {
            var wish = Middle + new Vector3(Dice.Whole(-Scatter, Scatter), 0, Dice.Whole(-Scatter, Scatter));
            if (NavSurface.NearestPoint(wish, SearchRadius) is { } spot)
            {
                return ((long)spot.X, (long)spot.Z);
            }
        }
        return default;
    }

    protected override void Open()
    {
        if (mysteryBox.boxState == MystBoxState.WaitingToOpen)
        {
            mBoxLogic.OpenMysteryBox(diamCost: 0);
        }
        else
        {
            UI_Manager.instance.uI_MysteryBox.OpenLockedPopUp(mysteryBox.boxType);
        }
    }
}
