namespace Quillmoor.Core;

public sealed partial class GameControl
{
    /// <summary>The name of the save until the first sign-in.</summary>
    public const string OfflineBinaryName = "OfflineData";

    private const int StartingCoins = 350;
    private const int StartingDiamonds = 30;

    /// <summary>Replaces <see cref="playerData"/> with a new farm. Saves nothing.</summary>
    public void CreateLocalDataForNewPlayer()
    {
        long now = ServerTime;
        playerData = new PlayerData
        {
            DeviceId = Device.Current.Id,
            BinaryName = OfflineBinaryName,
            ChallengeId = "fakeId",
            UniqueId = "-",
            Level = 1,
            Coins = StartingCoins,
            Diamonds = StartingDiamonds,
            logedInDate = now,
            installDate = now,
            firstOffer = now,
            lastOfferDate = 1000,
            PreviousOffersDates = [],
            lastRateType = -1,
        };
        playerData.GRID_ELE = CreateStartingLayout();
        playerData.GRID_ENT.NPCsUnlocked = GridHelper.GetInitialNpcUnlocked();
        InventoryManager.Instance.InitializeNewGame();
        AchievementManager.instance.CreateAchievementAggregated();
    }

    /// <summary>The order fixes the ids, and the cloud knows the board and the market by theirs.</summary>
    private static GRID_ELE CreateStartingLayout()
    {
        int nextId = 0;
        return new GRID_ELE
        {
            GridEleUpgradeable = GridHelper.GetInitialUpgradeableBuildingsForDeploy(ref nextId),
            GridEleOrderBoard = GridHelper.GetInitialOrderBoard(ref nextId),
            GridEleDock = GridHelper.GetInitialDock(ref nextId),
            GridEleMarket = GridHelper.GetInitMarket(ref nextId),
            GridEleMailBox = GridHelper.GetInitMailBox(ref nextId),
            GridEleInstantProducer = GridHelper.GetInitialMine(ref nextId),
            GridEleNPCVisitorsBase = GridHelper.GetInitialVisitorBase(ref nextId),
            GridEleNPCMissionBase = GridHelper.GetInitialNPCMissionBase(ref nextId),
            GridEleHarvGrnd = GridHelper.GetInitialHarvestGround(ref nextId),
            GridEleResGenFac = GridHelper.GetInitialResGenFac(ref nextId),
            GridEleMysteryBox = GridHelper.GetInitialMysteryBox(ref nextId),
            GridEleGoldenEgg = GridHelper.GetInitialGoldenEgg(ref nextId),
            GridEleObstacles = Data_Manager.instance.GetObstaclesForDeploy(ref nextId),
            GridEleExpansions = GridHelper.GetInitialExpansion(ref nextId),
            GridEleBoosters = GridHelper.GetInitialBooste(ref nextId),
            GridEleUpgrProd = GridHelper.GetInitialUpgrProd(),
            GridEleFreeRoamingPetsBase = GridHelper.GetInitialFreeRoamingPetsBase(),
        };
    }
}
