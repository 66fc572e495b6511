using System.Runtime.InteropServices;

namespace Quillmoor.Boot;

/// <summary>Mends a loaded save in place, so that one from an older version, or a damaged one, still deploys.</summary>
public static class SaveRepair
{
    /// <summary>
    /// Far more of one good than any barn or silo holds, and little enough that the stock of every good together still counts
    /// within an <see cref="int"/>.
    /// </summary>
    public const int MostStock = 1_000_000;

    private static PlayerData Player => GameControl.control.playerData;

    /// <exception cref="InvalidDataException">The save lacks a part that no repair can make up; its backup is the way on.</exception>
    public static void InitLoadGameData()
    {
        _ = Player.GRID_ELE ?? throw new InvalidDataException("The save holds no farm.");
        _ = Player.PlayerSTATS ?? throw new InvalidDataException("The save holds no player's progress.");
        CheckRecords(Player);
        SaveReferences.Check(Player);
        OffGridElements.Mend(Player.GRID_ELE);
        BringIntoReach();
        SaveBounds.Apply(Player);
        if (FirebaseHandler.Instance.downloadUserDataOnPreload)
        {
            CompleteInventory();
        }
        GameControl.control.removeDuplicatedItems();
        DropBrokenRecords(Player.GRID_ELE);
        AddMissingElements(Player.GRID_ELE);

        Player.AdsIAPProfile ??= new();
        Player.miniGames ??= new() { fortuneWheel = new() };
        Player.friendInvites ??= new() { isInvited = false, RecruitedFriends = [] };
        CompleteAchievements();
        StartSeam.Current.Repaired(Player);
    }

    /// <summary>
    /// A damaged save can hold values that no play reaches: a level outside the table, a balance below zero. They are brought to
    /// the nearest that play can reach, and logged; the save is still loaded. A level outside the table is the one that the
    /// experience has earned, so that the experience, which is the more telling of the two, stays.
    /// </summary>
    private static void BringIntoReach()
    {
        Player.Coins = Mended("Coins", Player.Coins, Math.Max(0, Player.Coins));
        Player.Diamonds = Mended("Diamonds", Player.Diamonds, Math.Max(0, Player.Diamonds));
        Player.Xp = Mended("Xp", Player.Xp, Math.Max(0, Player.Xp));
        var levels = Data_Manager.instance.LevelProgression_Data.LevelsProgresion;
        if (Player.Level < 1 || Player.Level > levels.Length)
        {
            long xp = Player.Xp;
            Player.Level = Mended("Level", Player.Level, levels.Where(row => row.Points <= xp).Select(row => row.Level).DefaultIfEmpty(1).Max());
        }
        var rows = CollectionsMarshal.AsSpan(Player.INV);
        for (int row = 0; row < rows.Length; row++)
        {
            rows[row].Balance = Mended($"The stock of {rows[row].Resource_Def}", rows[row].Balance, Math.Clamp(rows[row].Balance, 0, MostStock));
        }
    }

    /// <summary>Logs a value that the repair changed, and marks the farm as one whose files must be kept before it is saved.</summary>
    public static T Mended<T>(string what, T saved, T mended) where T : IEquatable<T>
    {
        if (!saved.Equals(mended))
        {
            Journal.Warn($"[SaveRepair] {what} was {saved} and is now {mended}.");
            GameControl.control.origin.Mended();
        }
        return mended;
    }

    /// <inheritdoc cref="Mended{T}(string, T, T)"/>
    public static void Mended(string what)
    {
        Journal.Warn($"[SaveRepair] {what}.");
        GameControl.control.origin.Mended();
    }

    /// <summary>Lists of what stands on the farm cannot be made up: a save without one is damaged, and its backup still has it.</summary>
    private static void CheckRecords(PlayerData player)
    {
        var farm = player.GRID_ELE;
        (object? Records, string Name)[] required =
        [
            (farm.GridEleUpgradeable, nameof(farm.GridEleUpgradeable)), (farm.GridEleProdBuild, nameof(farm.GridEleProdBuild)),
            (farm.GridEleHarvGrnd, nameof(farm.GridEleHarvGrnd)), (farm.GridEleGathFac, nameof(farm.GridEleGathFac)),
            (farm.GridEleResGenFac, nameof(farm.GridEleResGenFac)), (farm.GridEleObstacles, nameof(farm.GridEleObstacles)),
            (farm.GridEleOrnaments, nameof(farm.GridEleOrnaments)), (farm.GridElePetBuildings, nameof(farm.GridElePetBuildings)),
            (farm.GridEleExpansions, nameof(farm.GridEleExpansions)), (farm.GridEleNPCVisitorsBase, nameof(farm.GridEleNPCVisitorsBase)),
            (farm.GridEleNPCMissionBase, nameof(farm.GridEleNPCMissionBase)), (player.Friends, nameof(player.Friends)),
        ];
        if (required.FirstOrDefault(record => record.Records is null).Name is { } missing)
        {
            throw new InvalidDataException($"The save lacks its {missing}.");
        }
    }

    public static void CutProductionQueues(GRID_ELE farm) =>
        farm.GridEleProdBuild.ForEach(building => CutAtFirstGap(building.ResInProd, entry => entry.ResDef));

    private static void CompleteInventory()
    {
        Journal.Info("CheckIfInventoryIsCorrect");
        int rowsBefore = Player.INV?.Count ?? 0;
        InventoryManager.Instance.CorrectLevelInventory();
        if (InventoryManager.Instance.Count > rowsBefore)
        {
            Journal.Info("[InitLoadGameData] 3.1");
        }
    }

    private static void DropBrokenRecords(GRID_ELE farm)
    {
        farm.GridEleGathFac.RemoveAll(plant => plant.GridEle_Def == GridElement.None || string.IsNullOrEmpty(plant.id));
        farm.GridEleObstacles.RemoveAll(obstacle => obstacle.GridEle_Def == GridElement.None);
        CutProductionQueues(farm);
        CutAtFirstGap(farm.GridEleInstantProducer?.ResProduced, entry => entry.ResDef);
    }

    private static void CutAtFirstGap<T>(List<T>? queue, Func<T, Resource> goodOf)
    {
        if (queue?.FindIndex(entry => goodOf(entry) == Resource.None) is >= 0 and var gap)
        {
            queue.RemoveRange(gap, queue.Count - gap);
        }
    }

    private static void AddMissingElements(GRID_ELE farm)
    {
        if (farm.GridEleUpgrProd is not { Count: > 0 })
        {
            farm.GridEleUpgrProd = GridHelper.GetInitialUpgrProd();
        }
        farm.GridEleFreeRoamingPetsBase ??= GridHelper.GetInitialFreeRoamingPetsBase();

        int unusedId = 0;
        farm.GridEleMysteryBox ??= WithTimedId(GridHelper.GetInitialMysteryBox(ref unusedId), "geMystBox_");
        farm.GridEleGoldenEgg ??= WithTimedId(GridHelper.GetInitialGoldenEgg(ref unusedId), "geGoldEgg_");
    }

    private static T WithTimedId<T>(T record, string prefix) where T : GridEleBase
    {
        record.id = prefix + GameControl.ServerTime;
        return record;
    }

    private static void CompleteAchievements()
    {
        if (Player.achAggregate is null)
        {
            Player.achAggregate = [];
            Player.flagRecoverAchievements = true;
        }
        AchievementManager.instance.CreateAchievementAggregated2(AchievementManager.instance.GetNewAchievementTransient());
    }
}
