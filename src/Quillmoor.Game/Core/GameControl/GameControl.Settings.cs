namespace Quillmoor.Core;

// Tuning that the start-up overwrites from the remote settings. The values here hold when those say nothing.
public sealed partial class GameControl
{
    public bool remoteSettingsLoaded;
    public bool barnRemoteSettingsLoaded;
    public bool siloRemoteSettingsLoaded;

    /// <summary>Seconds before a tutorial panel can be closed.</summary>
    public int tutOkSecs = 4;

    public int barnInitialStorage = 100;
    public int siloInitialStorage = 100;

    public bool hideVideoBuilding;
    public bool hideShop;
    public bool hideWheelOfFortune;
    public bool InterstitialEnabled;

    /// <summary>The neighbour's one-off gift.</summary>
    public int diamondsAmountReceivedFromMike;

    public int marketExpireTime = 368;
    public int marketExpireProb = 108;
    public int marketExpireLimit = -1;

    public int wheelOfFortuneLevel = 8;

    // Which of the wheel's eight slots hold which kind of prize.
    public List<int> WOF_jackpotIndexes = [0, 4];
    public List<int> WOF_suppliesIndexes = [1, 5];
    public List<int> WOF_diamondsIndexes = [2, 6];
    public List<int> WOF_normalIndexes = [3, 7];

    /// <summary>The weight of each slot.</summary>
    public List<int> WheelOfFortuneProbabilities = [1, 1, 1, 1, 1, 1, 1, 1];

    /// <summary>The jackpot star's coins for each level of the player.</summary>
    public int WheelOfFortuneStarMult = 110;

    /// <summary>Chooses a new farm's obstacles.</summary>
    public long FTUE_Experiment_Flag;

    public StrFlashConfig strFlashConfig;
}

/// <summary>The settings of the multiplier that is offered on an order's reward.</summary>
public struct StrFlashConfig
{
    public int[] GemsReward;
    public float Speed;
    public int Occurrences;
    public int Interval;
    public int Duration;
    public string[] Segments;
}
