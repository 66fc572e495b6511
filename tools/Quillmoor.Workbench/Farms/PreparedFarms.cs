namespace Quillmoor.Workbench;

/// <summary>
/// The farm of a player who has just reached a level: past the tutorial and the lessons so far, with one of every kind that is
/// unlocked. Queues are empty; crops, fruit and animals are ready; the first six fields hold wheat, as on a new farm.
/// Three more fields, and any second building or pen, are left to buy.
/// </summary>
public static class PreparedFarms
{
    public const string FarmName = "Larkfield";

    /// <summary>The level of the full farm, on which the benchmarks measure.</summary>
    public const int FullLevel = 50;

    private const int MainTutorialDone = 56;
    private const int BoardLevel = 4;
    private const int LevelsPerStorageUpgrade = 2;
    private const int LevelOfFirstStorage = 5;

    /// <summary>The step at which the tutorial rests after the lesson of each level.</summary>
    private static readonly (int Level, int Step)[] Lessons = [(7, 73), (17, 59), (20, 61), (22, 63), (23, 66), (25, 76), (28, 79)];

    /// <summary>Saves the farm in a data folder, where the game's next start finds it.</summary>
    /// <param name="change">Alters the farm before it is saved.</param>
    /// <exception cref="ArgumentOutOfRangeException">There is no such level.</exception>
    public static PlayerData AtLevel(int level, string dataFolder, TimeProvider calendar, Action<PlayerData>? change = null)
    {
        var outer = Runtime.Existing;
        try
        {
            Directory.CreateDirectory(dataFolder);
            using var runtime = new Runtime(new RuntimeOptions(dataFolder, calendar, Seed: level) { RunInBackground = TestGame.RunAtOnce });
            var control = new Node("GameControl").Add<GameControl>();
            control.CreateLocalDataForNewPlayer();
            Advance(control.playerData, level);
            change?.Invoke(control.playerData);
            control.SaveGame(backUpSave: true, cloudSave: false);
            Preferences.Set(PreferenceKeys.DefaultBinary, control.playerData.BinaryName);
            return control.playerData;
        }
        finally
        {
            outer?.MakeCurrent();
        }
    }

    /// <summary>Makes a farm of <see cref="FullLevel"/> the full farm: every plot bought and built on.</summary>
    public static void BuildOnEveryPlot(PlayerData player) => FarmPlanner.FillEveryPlot(player.GRID_ELE);

    private static void Advance(PlayerData player, int level)
    {
        var table = Data_Manager.instance.LevelProgression_Data.LevelsProgresion;
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, table.Length);

        player.DisplayName = FarmName;
        player.Level = level;
        player.Xp = table[level - 1].Points;
        player.PointsToNextLevel = level < table.Length ? table[level].Points : 0;
        player.Coins += table.Take(level).Sum(row => row.LevelRewards.Coins);
        player.Diamonds += table.Take(level).Sum(row => row.LevelRewards.Diamonds);

        PassTutorial(player);
        FarmPlanner.Build(player.GRID_ELE, level);
        FillStores(player);
        if (level >= BoardLevel)
        {
            PostOrders(player.GRID_ELE.GridEleOrderBoard, level);
        }
    }

    private static void PassTutorial(PlayerData player)
    {
        player.PlayerSTATS.TutSteps =
            Lessons.LastOrDefault(lesson => lesson.Level <= player.Level, (Level: 0, Step: MainTutorialDone)).Step;
        player.PlayerSTATS.TutStats = new StrTutorialStats
        {
            ResourcesPicked = 18,
            ResourcesPlanted = 18,
            EntitiesBought = 3,
            EntitiesFed = 6,
            EntitiesProdFinish = 6,
            EggsCollected = 6,
            BakeriesBought = 1,
            BakeriesBuilt = 1,
            BreadsProdStarted = 3,
            BreadsProdFinished = 3,
            FeedMillsBought = 1,
        };
        player.diamondsReceivedFromMike = true;

        // Shown long ago, so that no offer covers the farm on its first day.
        player.PreviousOffersDates = new() { [UI_IAP_Button.IAPType.SPECIALOFFER_WELCOME] = 0 };

        player.GRID_ENT.NPCsUnlocked =
        [
            .. player.GRID_ENT.NPCsUnlocked.Concat(Enumerable.Range(1, player.Level).SelectMany(CharacterUnlocks.At))
                .GroupBy(character => character.NpcEnum, (_, records) => records.Last() with { ConversationStep = 1 }),
        ];
    }

    private static void FillStores(PlayerData player)
    {
        var data = Data_Manager.instance;
        var upgrades = Math.Max(0, player.Level - LevelOfFirstStorage) / LevelsPerStorageUpgrade;
        foreach (var record in player.GRID_ELE.GridEleUpgradeable)
        {
            if (data.Element(record.GridEle_Def) is SO_GridEle_StorageBuildingData store)
            {
                for (var i = 0; i < upgrades; i++)
                {
                    record.MaxCapacity += store.StorageProg.Last(row => row.Value <= record.MaxCapacity).Increment;
                }
            }
        }

        foreach (var good in data.FindResourcesDataLessThanLevel(player.Level))
        {
            InventoryManager.Instance.SetBalanceOfResource(good.Resource_Def, StockOf(good));
        }
    }

    private static int StockOf(SO_ResourceData good) => good.ResCat switch
    {
        ResCategory.RawMaterials => 10,
        ResCategory.FeedResources => 6,
        ResCategory.RegularResources => 3,
        ResCategory.Ticket => good.Resource_Def == Resource.Ticket0 ? 15 : 0,
        _ => 2,
    };

    /// <summary>One small order in each slot, which the stores can fill.</summary>
    private static void PostOrders(GridEleOrderBoard board, int level)
    {
        const int Amount = 2;
        var data = Data_Manager.instance;
        var wanted = data.FindResourcesDataLessThanLevel(level)
            .FindAll(good => good.ResCat is ResCategory.RawMaterials or ResCategory.RegularResources);
        var customers = Enum.GetValues<OrderOrigen>()[1..];
        for (var slot = 0; slot < data.OrderBoard_Data.OredersUnlockLevels.Count(opens => opens <= level); slot++)
        {
            var good = Dice.Pick(wanted);
            wanted.Remove(good);
            board.Orders.Add(new StrOrder
            {
                Id = slot,
                State = OrderState.Regular,
                OrderOrigen = Dice.Pick(customers),
                OrderRequirements = [new(good.Resource_Def, Amount)],
                CoinsReward = 2 * Amount * good.CoinsRew,
                ExpReward = 3 * Amount * good.ExpRew,
                CreationTime = GameControl.ServerTime,
                HelpeprId = "",
                HelpeprName = "",
            });
        }
    }
}
