using System.Runtime.InteropServices;

namespace Quillmoor.Boot;

/// <summary>Mends a loaded save in place, so that one from an older version, or a damaged one, still deploys.</summary>
public static class SaveRepair
{
    private static PlayerData Player => GameControl.control.playerData;

    /// <exception cref="InvalidDataException">The save lacks a part that no repair can make up; its backup is the way on.</exception>
    public static void InitLoadGameData()
    {
        _ = Player.GRID_ELE ?? throw new InvalidDataException("The save holds no farm.");
        _ = Player.PlayerSTATS ?? throw new InvalidDataException("The save holds no player's progress.");
        BringIntoReach();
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
    }

    /// <summary>
    /// A damaged save can hold values that no play reaches: a level outside the table, a balance below zero. They are brought to
    /// the nearest that play can reach, and logged; the save is still loaded.
    /// </summary>
    private static void BringIntoReach()
    {
        int topLevel = Data_Manager.instance.LevelProgression_Data.LevelsProgresion.Length;
        Player.Level = Mended("Level", Player.Level, Math.Clamp(Player.Level, 1, topLevel));
        Player.Coins = Mended("Coins", Player.Coins, Math.Max(0, Player.Coins));
        Player.Diamonds = Mended("Diamonds", Player.Diamonds, Math.Max(0, Player.Diamonds));
        Player.Xp = Mended("Xp", Player.Xp, Math.Max(0, Player.Xp));
        var rows = CollectionsMarshal.AsSpan(Player.INV);
        for (int row = 0; row < rows.Length; row++)
        {
            rows[row].Balance = Mended($"The stock of {rows[row].Resource_Def}", rows[row].Balance, Math.Max(0, rows[row].Balance));
        }
    }

    private static T Mended<T>(string what, T saved, T mended) where T : IEquatable<T>
    {
        if (!saved.Equals(mended))
        {
            Journal.Warn($"[SaveRepair] {what} was {saved} and is now {mended}.");
        }
        return mended;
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
