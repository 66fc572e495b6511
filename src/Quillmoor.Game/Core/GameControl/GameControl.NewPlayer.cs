/*
 * Builds the state of a first game: the player's record, then its farm and unlocked visitors, then
 * the inventory and achievements.
 */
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
        // Read once, so the three stamps agree, and before the record is replaced, since on a
        // development device the clock adds the current record's offsetHours.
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
        // Needs the new record in place, or the farm would be written to the old one.
        playerData.GRID_ELE = GridHelper.GetInitialFarm();
        playerData.GRID_ENT.NPCsUnlocked = GridHelper.GetInitialNpcUnlocked();
        InventoryManager.Instance.InitializeNewGame();
        AchievementManager.instance.CreateAchievementAggregated();
    }
}
