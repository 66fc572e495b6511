/*
 * Puts a wrong number, id or list into a copy of a level-30 save, starts the game on it and checks
 * the farm, the notice and the files kept aside. Two tables drive the broader tests: Sizing pairs
 * a way to set a number with ways to read it back and to find its limit, and References pairs a
 * breakage with whether the repair can mend it. Mended saves keep their old files as .unrepaired1;
 * a save that cannot be set up becomes .unreadable1, and its backup is loaded. The prepared folder
 * is made once, and each row works on a Folder copy that is deleted afterwards.
 */
namespace Quillmoor.Game.Tests.Boot;

/// <summary>A level-30 save with one number out of the game's reach: the start mends it, and no copy of the farm is lost.</summary>
public class MendedSaveTests
{
    private const int Level = 30;
    private const string Save = "OfflineData.dat";
    private const string Backup = "OfflineData.bck";
    /// <summary>
    /// Bounds each of the two files by itself, so a number that swells the farm shows even if the
    /// game still runs.
    /// </summary>
    private const long MostSaveBytes = 2_000_000;
    private const long MostAllocatedBytes = 600_000_000;

    /// <summary>
    /// Built on first use and shared by the tests, which only copy from it.
    /// </summary>
    private static readonly Lazy<string> Prepared = new(() =>
    {
        string folder = Directory.CreateTempSubdirectory("quillmoor-mended30-").FullName;
        PreparedFarms.AtLevel(Level, folder, new VirtualClock());
        return folder;
    });

    /// <summary>Each number of a save that sizes a collection or indexes one, where it ends up, and how far the data lets it go.</summary>
    private static readonly Dictionary<string, (Action<PlayerData, int> Set, Func<PlayerData, int> Result, Func<PlayerData, int> Most)> Sizing = new()
    {
        // The count itself, since one below the least builds no slot but is saved on; the size of the farm is held below.
        ["the stall's slot count"] = ((player, value) => Stall(player).SlotCount = value, player => Stall(player).SlotCount, MostStallSlots),
        // A slot stands at the index of its number, so every number must lie within the stall, not only their count.
        ["a stall slot's number"] = ((player, value) => Stall(player).MarketItems[0] = Stall(player).MarketItems[0] with { ItemId = value },
            player => Stall(player).MarketItems.Select(slot => slot.ItemId).DefaultIfEmpty(0) is var numbers && numbers.Min() < 0 ? -1 : numbers.Max(),
            player => MostStallSlots(player) - 1),
        ["the neighbour's slot count"] = ((player, value) => Stall(player).SlotCountMike = value, player => Stall(player).SlotCountMike, MostStallSlots),
        ["a workshop's slot count"] = ((player, value) => Workshop(player).SlotCount = value, player => Workshop(player).SlotCount, player =>
            Data_Manager.instance.Element<SO_GridEle_ProductionBuildingData>(Workshop(player).GridEle_Def) is var data
                ? Math.Max(data.InitSlots, data.SlotCost.Length) : 0),
        ["an order's number"] = ((player, value) => Orders(player)[0] = Orders(player)[0] with { Id = value }, player => Orders(player)[0].Id,
            player => Orders(player).Count - 1),
        ["a customer's number"] = ((player, value) => Customers(player)[0] = Customers(player)[0] with { Id = value },
            player => Customers(player)[0].Id, player => Customers(player).Count - 1),
        // A plant that has borne its last is at cycle -1.
        ["a fruit plant's cycle"] = ((player, value) => Plant(player).CurrLiCy = value, player => Plant(player).CurrLiCy + 1,
            player => Data_Manager.instance.Element<SO_GridEle_GatheringFacilityData>(Plant(player).GridEle_Def).LifeCycle.Length),
        ["a good's stock"] = ((player, value) => player.INV[0] = player.INV[0] with { Balance = value }, player => player.INV[0].Balance,
            _ => SaveRepair.MostStock),
        ["an achievement's tiers claimed"] = ((player, value) => player.achAggregate[0].achievementsClaimed = value,
            player => player.achAggregate[0].achievementsClaimed, player => player.achAggregate[0].totalScore.Length),
        ["a mission's number"] = ((player, value) => Missions(player)[0] = Missions(player)[0] with { Id = value }, player => Missions(player)[0].Id,
            player => Missions(player).Count - 1),
    };

    /// <summary>
    /// Ten numbers with three values each, and one row more, make 31 rows. The rows carry the key
    /// alone, and the test looks up the delegates by it.
    /// </summary>
    public static TheoryData<string, int> SizingValues()
    {
        var rows = new TheoryData<string, int>();
        foreach (string value in Sizing.Keys)
        {
            // These lie far past either end, and int.MaxValue is also where adding one overflows.
            foreach (int number in new[] { 1_000_000, -1_000_000, int.MaxValue })
            {
                rows.Add(value, number);
            }
        }
        // 1,000,000 is the most stock that a save keeps, so the first past it is cut too.
        rows.Add("a good's stock", SaveRepair.MostStock + 1);
        return rows;
    }

    [Theory]
    [MemberData(nameof(SizingValues))]
    public void A_number_that_sizes_a_collection_is_bounded_and_the_farm_stays_small(string value, int number)
    {
        using var folder = new Folder(Prepared.Value);
        // The backup stays good, yet the save is to be mended and not replaced: the notice below
        // has to speak of .unrepaired1.
        Rewrite(folder.PathOf(Save), player => Sizing[value].Set(player, number));
        // Counts what this thread allocates from here on, and garbage collection does not lower
        // it. Collections that were built and dropped again are therefore included, over both
        // starts, while the rewriting above is not.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

        using var game = new TestGame(new TestSetup { DataFolder = folder.Path }).Boot();
        game.Play(2);
        // The repair mends it, and keeps the files as they were, even where the farm's own code would also have let it pass.
        bool beyond = !(value == "a good's stock" && number == SaveRepair.MostStock);
        Assert.Equal(beyond, SaveNotices.Told.Any(text => text.Contains(Save + ".unrepaired1")));
        game.Restart().Play(2);

        Assert.Equal(Level, game.Player.Level);
        // Zero is the least for every entry because the readers shift or mark their values: a
        // finished plant at cycle -1 reads as 0, and a stall with any slot number below zero reads
        // as -1 and fails.
        Assert.InRange(Sizing[value].Result(game.Player), 0, Sizing[value].Most(game.Player));
        Assert.All(new[] { Save, Backup }, file => Assert.InRange(new FileInfo(folder.PathOf(file)).Length, 1, MostSaveBytes));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, 0, MostAllocatedBytes);
    }

    /// <summary>Ids and lists that the farm is set up from, each changed to what the game lacks, and how the start gets past it.</summary>
    private static readonly Dictionary<string, (Action<PlayerData> Break, bool Mended)> References = new()
    {
        ["an order line's good 51"] = (player => Orders(player)[0].OrderRequirements[0] = new((Resource)51, 1), true),
        ["an order line's good int.MaxValue"] = (player => Orders(player)[0].OrderRequirements[0] = new((Resource)int.MaxValue, 1), true),
        ["an animal's batch of good 51"] = (player => player.GRID_ELE.GridEleResGenFac[0].ResInProd[0] = new((Resource)51, 0), false),
        ["an animal's batch of good int.MaxValue"] = (player => player.GRID_ELE.GridEleResGenFac[0].ResInProd[0] = new((Resource)int.MaxValue, 0), false),
        ["a customer's good"] = (player => Customers(player)[0] = Customers(player)[0] with { OrderRequirement = new((Resource)(-1), 1) }, false),
        ["a workshop of a kind that the game lacks"] = (player => Workshop(player).GridEle_Def = (GridElement)9_999, false),
        ["a workshop that is a field"] = (player => Workshop(player).GridEle_Def = GridElement.HarvestGround, false),
        ["a pen's list of videos"] = (player => player.GRID_ELE.GridEleResGenFac[0].AdUsed = null!, true),
        ["an achievement's scores"] = (player => player.achAggregate[0].totalScore = null!, true),
    };

    public static TheoryData<string> ReferenceDamage() => [.. References.Keys];

    /// <summary>
    /// Rows marked as mended keep the save itself and may log no error; the others are set aside
    /// and announce one. Either way the farm is at level 30 and the notice is given once.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReferenceDamage))]
    public void A_reference_that_the_data_lacks_is_mended_or_gives_way_to_the_backup(string damage)
    {
        using var folder = new Folder(Prepared.Value);
        // Only the save is broken, so in the rows that are not mended the backup can take its
        // place.
        Rewrite(folder.PathOf(Save), References[damage].Break);
        bool mended = References[damage].Mended;

        using var game = new TestGame(new TestSetup { DataFolder = folder.Path, ExpectedErrors = mended ? [] : ["cannot be set up"] }).Boot();
        game.Play(2);

        Assert.Equal(Level, game.Player.Level);
        Assert.Single(SaveNotices.Told, text => text.Contains(mended ? Save + ".unrepaired1" : Save + ".unreadable1"));
        // The killed restart has to find files in order: the same level, and nothing left to tell.
        Assert.Equal(Level, game.Restart(killed: true).Player.Level);
        Assert.Empty(SaveNotices.Told);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(51)]
    [InlineData(1_000)]
    [InlineData(int.MaxValue)]
    public void A_level_out_of_the_table_is_the_level_of_the_experience_and_the_files_as_they_were_are_kept(int level)
    {
        using var folder = new Folder(Prepared.Value);
        // Taken from the backup, which no row changes, as the figure to compare with after the
        // start.
        long xp = Read(folder.PathOf(Backup)).Xp;
        Rewrite(folder.PathOf(Save), player => player.Level = level);
        // Read after the change and before the start, so these bytes include the wrong level and
        // are what has to be kept aside.
        byte[] save = File.ReadAllBytes(folder.PathOf(Save));
        byte[] backup = File.ReadAllBytes(folder.PathOf(Backup));

        using var game = new TestGame(new TestSetup { DataFolder = folder.Path }).Boot();
        game.Play(3);

        // The level is worked out from the experience: a save that says 51 comes back at 30, and
        // the experience itself is not touched.
        Assert.Equal((Level, xp), (game.Player.Level, game.Player.Xp));
        Assert.Equal((Level, xp), (Read(folder.PathOf(Backup)).Level, Read(folder.PathOf(Backup)).Xp));
        // Compared byte by byte, so a copy that had been decoded and written anew with the mended
        // level would fail.
        Assert.Equal(save, File.ReadAllBytes(folder.PathOf(Save + ".unrepaired1")));
        Assert.Equal(backup, File.ReadAllBytes(folder.PathOf(Backup + ".unrepaired1")));
        Assert.Contains(SaveNotices.Told, text => text.Contains(Save + ".unrepaired1, " + Backup + ".unrepaired1"));
    }

    /// <summary>
    /// The columns are one before the first, one past the last, and the largest number there is.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(GridLogic.X)]
    [InlineData(int.MaxValue)]
    public void A_decoration_off_the_grid_is_put_into_storage_and_the_notice_says_so(int column)
    {
        using var folder = new Folder(Prepared.Value);
        string id = "";
        Rewrite(folder.PathOf(Save), player =>
        {
            // Takes an ornament that stands on the farm; for one already in storage the check of
            // Stored would pass without any repair. Its id is kept to find the same record after
            // the start.
            var ornament = player.GRID_ELE.GridEleOrnaments.First(record => !record.Stored);
            (id, ornament.X_Pos) = (ornament.id, column);
        });

        using var game = new TestGame(new TestSetup { DataFolder = folder.Path }).Boot();
        game.Play(2);

        // The record is held through the taps below, so putting the ornament back has to change
        // this very object and not a new one.
        var record = game.Player.GRID_ELE.GridEleOrnaments.Single(record => record.id == id);
        Assert.True(record.Stored);
        Assert.Single(SaveNotices.Told, text => text.Contains(Save + ".unrepaired1") && text.Contains(LanguageManager.Text("saveNotice_StoredOffGrid")));

        // The player takes it back from storage, as one stored by its own button.
        game.Tap("BuildButton");
        game.Play(0.5f);
        game.Tap(game.BuildMenu.Tabs[UI_GridElementsMenu.OrnamentTab].TabButton);
        game.Tap("PreviousView");
        game.Play(0.5f);
        Assert.True(game.Shows("Orn_Stored_Title"));
        var cell = game.FreeCell(4);
        // The widget is carried to the middle of a free cell, and letting go there places the
        // ornament.
        game.Carry(game.Widget<UI_GridElement>(), FarmMap.CentreOf(cell.X, cell.Y));
        game.Release();
        Assert.False(record.Stored);
        // The same id at that cell shows that the stored ornament came back, and not a new one of
        // its kind.
        Assert.Equal(id, ((Ornament)game.ElementAt(cell.X, cell.Y)!).Record.id);
    }

    /// <summary>A workshop, a field or a pen has no storage: it stands in a free place, away from everything else.</summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_building_off_the_grid_stands_in_a_free_place_and_the_notice_says_so(int row)
    {
        using var folder = new Folder(Prepared.Value);
        // Only the row is wrong. The column may change as well, since the place found has to be
        // free.
        Rewrite(folder.PathOf(Save), player => Workshop(player).Y_Pos = row);

        using var game = new TestGame(new TestSetup { DataFolder = folder.Path }).Boot();
        game.Play(2);

        var workshop = Workshop(game.Player);
        Assert.InRange(workshop.Y_Pos, 0, GridLogic.Y - 1);
        // The map and the record have to agree: what stands at the recorded cell is this workshop.
        Assert.Equal(workshop.id, game.ElementAt<ProductionBuilding>(workshop.X_Pos, workshop.Y_Pos).Record.id);
        Assert.Single(SaveNotices.Told, text => text.Contains(Save + ".unrepaired1") && text.Contains(LanguageManager.Text("saveNotice_MovedOffGrid")));
        // Operands run from left to right: the place before the restart is read first, then the
        // restart happens, and the last part already reads the new player. A workshop that moved
        // again at each start would fail.
        Assert.Equal((workshop.X_Pos, workshop.Y_Pos), (Workshop(game.Restart().Player).X_Pos, Workshop(game.Player).Y_Pos));
        Assert.Empty(SaveNotices.Told);
    }

    private static GridEleMarket Stall(PlayerData player) => player.GRID_ELE.GridEleMarket;

    /// <summary>
    /// The first workshop is both the one changed and the one read after the start, so the tests
    /// rely on the farm having one and on the list keeping its order. The helpers below that take a
    /// first entry rely on the same.
    /// </summary>
    private static GridEleProdBuild Workshop(PlayerData player) => player.GRID_ELE.GridEleProdBuild[0];

    private static GridEleGathFac Plant(PlayerData player) => player.GRID_ELE.GridEleGathFac[0];

    private static List<StrOrder> Orders(PlayerData player) => player.GRID_ELE.GridEleOrderBoard.Orders;

    private static List<StrOrderVisitor> Customers(PlayerData player) => player.GRID_ELE.GridEleNPCVisitorsBase.Visitors;

    private static List<StrMission> Missions(PlayerData player) => player.GRID_ELE.GridEleNPCMissionBase.Missions;

    /// <summary>
    /// The limit comes from the game's data and not from the save. The parameter is there so that
    /// the method fits the table's Most function.
    /// </summary>
    private static int MostStallSlots(PlayerData player) => Data_Manager.instance.Element<SO_GridEle_MarketData>(GridElement.Market).MostSlots;

    private static PlayerData Read(string path) => SaveFormat.Read<PlayerData>(File.ReadAllBytes(path));

    /// <summary>
    /// Encodes the changed player in the save's own format, so the start can read the file and
    /// meets the wrong value only afterwards.
    /// </summary>
    private static void Rewrite(string path, Action<PlayerData> change)
    {
        var player = Read(path);
        change(player);
        File.WriteAllBytes(path, SaveFormat.Write(player));
    }

    /// <summary>A copy of the prepared data folder, deleted afterwards.</summary>
    private sealed class Folder : IDisposable
    {
        /// <summary>
        /// Path has to be set before the loop, because PathOf builds on it. The property hides the
        /// library's class of the same name, hence the full name System.IO.Path in this class.
        /// </summary>
        public Folder(string prepared)
        {
            Path = Directory.CreateTempSubdirectory("quillmoor-mended-").FullName;
            foreach (string file in Directory.GetFiles(prepared))
            {
                File.Copy(file, PathOf(System.IO.Path.GetFileName(file)));
            }
        }

        public string Path { get; }

        public string PathOf(string file) => System.IO.Path.Combine(Path, file);

        /// <summary>
        /// The tests declare the folder before the game, and using declarations are disposed in
        /// reverse order, so the game is closed before its files are deleted.
        /// </summary>
        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
