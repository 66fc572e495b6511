namespace Quillmoor.Game.Tests.Boot;

/// <summary>A level-30 save with one number out of the game's reach: the start mends it, and no copy of the farm is lost.</summary>
public class MendedSaveTests
{
    private const int Level = 30;
    private const string Save = "OfflineData.dat";
    private const string Backup = "OfflineData.bck";
    private const long MostSaveBytes = 2_000_000;
    private const long MostAllocatedBytes = 600_000_000;

    private static readonly Lazy<string> Prepared = new(() =>
    {
        string folder = Directory.CreateTempSubdirectory("quillmoor-mended30-").FullName;
        PreparedFarms.AtLevel(Level, folder, new VirtualClock());
        return folder;
    });

    /// <summary>Each number of a save that sizes a collection, with how far the game's data lets it go.</summary>
    private static readonly Dictionary<string, (Action<PlayerData, int> Set, Func<PlayerData, int> Bounded)> Sizing = new()
    {
        ["the stall's slot count"] = ((player, value) => player.GRID_ELE.GridEleMarket.SlotCount = value,
            player => player.GRID_ELE.GridEleMarket.MarketItems.Count),
        ["a stall slot's number"] = ((player, value) => player.GRID_ELE.GridEleMarket.MarketItems[0] =
            player.GRID_ELE.GridEleMarket.MarketItems[0] with { ItemId = value }, player => player.GRID_ELE.GridEleMarket.MarketItems.Count),
        ["the neighbour's slot count"] = ((player, value) => player.GRID_ELE.GridEleMarket.SlotCountMike = value,
            player => player.GRID_ELE.GridEleMarket.SlotCountMike),
        ["a workshop's slot count"] = ((player, value) => player.GRID_ELE.GridEleProdBuild[0].SlotCount = value,
            player => player.GRID_ELE.GridEleProdBuild[0].SlotCount),
    };

    public static TheoryData<string, int> SizingValues()
    {
        var rows = new TheoryData<string, int>();
        foreach (string value in Sizing.Keys)
        {
            foreach (int number in new[] { 1_000_000, -1_000_000, int.MaxValue })
            {
                rows.Add(value, number);
            }
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(SizingValues))]
    public void A_number_that_sizes_a_collection_is_bounded_and_the_farm_stays_small(string value, int number)
    {
        using var folder = new Folder(Prepared.Value);
        Rewrite(folder.PathOf(Save), player => Sizing[value].Set(player, number));
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

        using var game = new TestGame(new TestSetup { DataFolder = folder.Path }).Boot();
        game.Play(2);
        game.Restart().Play(2);

        Assert.Equal(Level, game.Player.Level);
        Assert.InRange(Sizing[value].Bounded(game.Player), 0, MostFor(game, value));
        Assert.All(new[] { Save, Backup }, file => Assert.InRange(new FileInfo(folder.PathOf(file)).Length, 1, MostSaveBytes));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, 0, MostAllocatedBytes);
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
        long xp = Read(folder.PathOf(Backup)).Xp;
        Rewrite(folder.PathOf(Save), player => player.Level = level);
        byte[] save = File.ReadAllBytes(folder.PathOf(Save));
        byte[] backup = File.ReadAllBytes(folder.PathOf(Backup));

        using var game = new TestGame(new TestSetup { DataFolder = folder.Path }).Boot();
        game.Play(3);

        Assert.Equal((Level, xp), (game.Player.Level, game.Player.Xp));
        Assert.Equal((Level, xp), (Read(folder.PathOf(Backup)).Level, Read(folder.PathOf(Backup)).Xp));
        Assert.Equal(save, File.ReadAllBytes(folder.PathOf(Save + ".unrepaired1")));
        Assert.Equal(backup, File.ReadAllBytes(folder.PathOf(Backup + ".unrepaired1")));
        Assert.Contains(SaveNotices.Told, text => text.Contains(Save + ".unrepaired1, " + Backup + ".unrepaired1"));
    }

    private static int MostFor(TestGame game, string value) => game.Use() is var _ && value.Contains("workshop")
        ? Data_Manager.instance.Element<SO_GridEle_ProductionBuildingData>(game.Player.GRID_ELE.GridEleProdBuild[0].GridEle_Def) is var data
            ? Math.Max(data.InitSlots, data.SlotCost.Length) : 0
        : Data_Manager.instance.Element<SO_GridEle_MarketData>(GridElement.Market).MostSlots;

    private static PlayerData Read(string path) => SaveFormat.Read<PlayerData>(File.ReadAllBytes(path));

    private static void Rewrite(string path, Action<PlayerData> change)
    {
        var player = Read(path);
        change(player);
        File.WriteAllBytes(path, SaveFormat.Write(player));
    }

    /// <summary>A copy of the prepared data folder, deleted afterwards.</summary>
    private sealed class Folder : IDisposable
    {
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

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
