/*
 * Runs the texts, obstacles and neighbour commands on files in the test's own folder, then loads
 * what they wrote with the game's own readers. The commands go through Run of the base class,
 * which also checks the exit code. Where a command writes game data, DataWith sets that one file
 * among the shipped ones and builds the data from the mixture, so the checks compare placements
 * and layouts, not text.
 */
namespace Quillmoor.Game.Tests.Tools;

public sealed class AuthoringToolTests : ToolTests
{
    private readonly Dictionary<string, string> data = DataFiles.TextsIn(ContentFiles.PathOf("data"));

    [Fact]
    public void The_texts_come_back_from_the_spreadsheet_unchanged()
    {
        Run(0, "texts", "export", PathOf("texts.csv"));
        // One heading row and one row of ten fields: key, Spanish, English and seven languages
        // left empty. Quotes, ampersands, &lt; and <b> must survive as written, while <lineFeed>
        // stands for a line break and comes back as one.
        File.AppendAllLines(PathOf("texts.csv"), ["<section>|R&D -- \"new\"", "odd|es|\"A\" &lt; <b><lineFeed>&|||||||"], System.Text.Encoding.Unicode);

        Run(0, "texts", "import", PathOf("texts.csv"), PathOf("table.xml"));

        // The loaded table has one entry in front that the built-in one lacks, and ends with the
        // two rows added above.
        var entries = TranslationTable.Load(Folder).Entries.Skip(1).ToList();
        Assert.Equal(TranslationTable.BuiltIn.Entries.Select(Flat), entries[..^2].Select(Flat));
        Assert.Equal(("R&D -- \"new\"", "\"A\" &lt; <b>\n&"), (entries[^2].Comment, entries[^1].GetValue(Language.English)));

        static string Flat(Translation entry) => string.Join('|', [entry.Comment, entry.Key, .. entry.Values]);
    }

    /// <summary>
    /// A row has ten fields, a key and nine languages; these have 3 and 11. One bad row is enough
    /// to keep the whole table from being written.
    /// </summary>
    [Theory]
    [InlineData("broken|es|en", "linefeed broken")]
    [InlineData("shifted|es|e|n|fr|de|it|zh|ja|ru|pt", "shifted")]
    public void A_row_of_the_wrong_length_writes_no_table(string row, string complaint)
    {
        Assert.Contains(complaint, Run(1, "texts", "import", Write("texts.csv", $"heading\n{row}"), PathOf("table.xml")));
        Assert.False(File.Exists(PathOf("table.xml")));
    }

    [Fact]
    public void The_character_list_skips_English_and_Spanish_and_repeats_nothing()
    {
        Write("few.xml", """<Texts><T Key="k">e|s|a|a|b|天|天|ж|a</T></Texts>""");

        Run(0, "texts", "characters", PathOf("list.csv"), "--from", Folder);

        // Hexadecimal character codes without leading zeros, in order of first appearance: a is
        // 61, b is 62, then 5929 and 436. The first two values, e and s, are the skipped
        // languages.
        Assert.Equal("61,62,5929,436,", File.ReadAllText(PathOf("list.csv")));
    }

    [Fact]
    public void Hand_placed_obstacles_snap_to_their_cells_and_replace_one_layout()
    {
        string file = Write("obstacles.yaml", data["obstacles.yaml"]);

        // The "(2)" after the name is no part of the kind: the tree is still read as
        // TreeRegularSmall. Only the main layout is replaced, and the test layout must still equal
        // the built-in one.
        Run(0, "obstacles", "place", Write("list.txt", "TreeRegularSmall (2) 105 195\nSwamp 155 145"), "--shake", "--into", file);

        var read = DataWith(file);
        Assert.Equal(
            [new(GridElement.TreeRegularSmall, 60, 30), new Placement(GridElement.Swamp, 64, 34)],
            read.ObstaclesConfig_Main.ObstaclesConfig.Select(obstacle => obstacle.Place));
        Assert.Equal(new Data_Manager().ObstaclesConfig_Main_Test.ObstaclesConfig, read.ObstaclesConfig_Main_Test.ObstaclesConfig);
        Assert.Contains("NOT FIT: Rock2", Run(1, "obstacles", "place", Write("list.txt", "Rock1 150 150\nRock2 160 150"), "--into", file));
        Assert.Contains("Name missed: Shrub", Run(1, "obstacles", "place", Write("list.txt", "Shrub 150 150"), "--into", file));
    }

    [Fact]
    public void Scattered_obstacles_never_overlap_and_give_up_where_there_is_no_room()
    {
        string file = Write("obstacles.yaml", data["obstacles.yaml"]);

        Run(0, "obstacles", "scatter", "--swamps", "4", "--trees", "60", "--small-rocks", "30", "--into", file);

        var read = DataWith(file);
        var site = new SitePlan(read, FarmMap.IsBuildable);
        // 4 + 60 + 30 = 94 are asked for, and some may find no room.
        Assert.InRange(read.ObstaclesConfig_Main.ObstaclesConfig.Count(), 80, 94);
        // TryTake claims the cells as it goes, so an obstacle over an earlier one fails here.
        Assert.All(read.ObstaclesConfig_Main.ObstaclesConfig, obstacle => Assert.True(site.TryTake(obstacle.Place)));
        Assert.Contains("holds 0 obstacles", Run(0, "obstacles", "scatter", "--trees", "5", "--center", "450", "450", "--size", "40", "40", "--into", file));
    }

    [Fact]
    public void The_neighbours_farm_can_be_played_and_taken_back()
    {
        Run(0, "neighbour", "export", WriteSave("mine.dat"), PathOf("his.dat"));
        Run(0, "neighbour", "import", PathOf("his.dat"), PathOf("neighbour.yaml"));

        // The import gets back the built-in neighbour's layout, so his.dat must carry that and not
        // the farm in mine.dat.
        Assert.Equal(new Data_Manager().MikeDarmData.Layout, DataWith(PathOf("neighbour.yaml")).MikeDarmData.Layout);
    }

    /// <summary>
    /// The file replaces the shipped one of the same name, so a test must name its output after the
    /// data file it stands in for. The shared dictionary is copied, not changed.
    /// </summary>
    private Data_Manager DataWith(string file) =>
        new(new DataFiles(new Dictionary<string, string>(data) { [Path.GetFileName(file)] = File.ReadAllText(file) }));
}
