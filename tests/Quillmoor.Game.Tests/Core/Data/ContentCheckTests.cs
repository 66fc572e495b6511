/*
 * Runs the content checks over the shipped data, texts, settings and art, where they must find
 * nothing, and over content broken on purpose, where they must name the fault. The broken cases
 * start from the shipped files and change one detail, or build a small set of their own. Each
 * check returns a list of ContentFault with file, entry and problem, which the tests compare.
 */
using Quillmoor.Tools;

namespace Quillmoor.Game.Tests.Core;

public class ContentCheckTests
{
    private static Dictionary<string, string> ShippedData => DataFiles.TextsIn(ContentFiles.PathOf("data"));

    [Fact]
    public void The_shipped_data_is_sound() => AssertNone(ContentCheck.Data(ShippedData));

    [Fact]
    public void The_shipped_texts_are_complete() => AssertNone(new TextRules(new Data_Manager(), ContentFiles.PathOf("text")).Faults());

    [Fact]
    public void The_shipped_configuration_is_sound() =>
        AssertNone(new RemoteRules(new Data_Manager(), ContentFiles.PathOf("remote")).Faults());

    [Fact]
    public void Everything_has_art_of_its_own() => AssertNone(new ArtRules(new Data_Manager()).Faults());

    /// <summary>
    /// Each row names a file, a piece of its text, the replacement, and the entry and problem to be
    /// reported. For example, raising the Bakery's first price from 40 to 400 coins puts it beyond
    /// the 350 that a new farm has.
    /// </summary>
    [Theory]
    [InlineData("goods.yaml", "Wheat: 3 } }", "Weat: 3 } }", "Bread", "is no Resource")]
    [InlineData("goods.yaml", "needs: { Wheat: 3 }", "needs: { Bread: 1 }", "Bread", "make itself")]
    [InlineData("goods.yaml", "needs: { Milk: 1 }", "needs: { GoatMilk: 1 }", "Cream", "before its input")]
    [InlineData("goods.yaml", "Sesame:      { level: 40, minutes: 160 }", "Sesame: { level: 40, minutes: soon }", "Sesame", "whole number")]
    [InlineData("goods.yaml", "DucksRestPlace, level: 99", "DucksRestPlace, level: 30", "DuckFeather", "no source")]
    [InlineData("goods.yaml", "crops:", "crops: [", "line", "")]
    [InlineData("buildings.yaml", "levels: [7],  ", "levels: [7, 30],", "PopcornPot", "a price for each")]
    [InlineData("buildings.yaml", "coins: [40, ", "coins: [400, ", "Bakery", "a new farm has 350")]
    [InlineData("farmstead.yaml", "level: 23", "level: 21", "Mine", "lesson")]
    [InlineData("levels.yaml", "xp: 12,", "xp: 9,", "2", "third egg")]
    [InlineData("scenery.yaml", "coins: 25, ", "coins: 25, diamonds: 1,", "Ornament_01", "one currency")]
    [InlineData("characters.yaml", "ANNE: {}", "", "ANNE", "0 records")]
    [InlineData("characters.yaml", "Crops,     ratio: -0.25", "Crops, ratio: 0.25", "SARAH_DEBUFF_AllCrops", "written as a BUFF")]
    [InlineData("rewards.yaml", "share: 30", "share: 5", "boxes", "fall from 100")]
    [InlineData("obstacles.yaml", "origin: [24, 30]", "origin: [14, 30]", "main", "off the land")]
    [InlineData("neighbour.yaml", "B: Bakery", "B: Expansion5x5", "map", "overlaps")]
    public void A_broken_value_is_reported_with_its_file_and_entry(string file, string sound, string broken, string entry, string problem)
    {
        var files = ShippedData;
        // Replace changes nothing when the sound text is not found, so that text has to match the
        // shipped file to the letter, spaces included. If the file is laid out anew, the row fails
        // for lack of a fault.
        files[file] = files[file].Replace(sound, broken);

        Assert.Contains(ContentCheck.Data(files),
            fault => fault.File == file && fault.Entry.Contains(entry) && fault.Problem.Contains(problem));
    }

    [Fact]
    public void A_text_that_lacks_a_language_or_a_placeholder_or_may_break_before_a_French_mark_is_reported()
    {
        var folder = Directory.CreateTempSubdirectory();
        // A complete text has nine parts divided by bars, the third being French. "short" has two
        // parts, "bare" lacks its placeholder in the fifth, and "spaced" and "quoted" have an
        // ordinary space next to a French mark, where a line could break. "bound" uses
        // non-breaking spaces throughout and must not be reported.
        File.WriteAllText(Path.Combine(folder.FullName, "a.xml"), """
            <Texts><T Key="short">a|b</T><T Key="bare">{0}|{0}|{0}|{0}|x|{0}|{0}|{0}|{0}</T>
            <T Key="spaced">Yes!|a|Oui !|b|c|d|e|f|g</T><T Key="quoted">"No"|a|« Non&#160;»|b|c|d|e|f|g</T>
            <T Key="bound">Yes!|a|Oui&#160;! «&#160;Non&#160;»|b|c|d|e|f|g</T></Texts>
            """);

        var faults = new TextRules(new Data_Manager(), folder.FullName).Faults();
        folder.Delete(recursive: true);

        Assert.Equal(["short", "bare", "spaced", "quoted"], faults.Where(fault => fault.File == "a.xml").Select(fault => fault.Entry));
        // The folder holds nothing but a.xml, so texts that the game data calls for, such as the
        // name of Wheat, are reported as missing too.
        Assert.Contains(faults, fault => fault.Entry == "good_Wheat");
    }

    [Fact]
    public void A_missing_a_shared_and_an_overgrown_look_are_reported()
    {
        var files = ShippedData;
        // The Bakery's footprint shrinks from 3 to 2 while its model stays the same, so the
        // model's base now reaches beyond it.
        files["buildings.yaml"] = files["buildings.yaml"].Replace("Bakery:        { size: 3,", "Bakery: { size: 2,");
        var data = new Data_Manager(new DataFiles(files));
        // Stands in for the model lookup, leaving one model out and giving two names the same one;
        // other names pass through. IconOf does the same for icons.
        Model? ModelOf(string name) => name switch
        {
            "Dairy" => null,
            "FeedMill" => Models.Get("SugarMill"),
            _ => Models.Has(name) ? Models.Get(name) : null,
        };
        Sprite? IconOf(string name) => name switch
        {
            "Bread" => null,
            "Corn" => Icons.Get("Wheat"),
            _ => Icons.Has(name) ? Icons.Get(name) : null,
        };

        var faults = new ArtRules(data, ModelOf, IconOf).Faults().Select(fault => $"{fault.File}: {fault.Entry} {fault.Problem}").ToList();

        // One missing and one shared look among the models and again among the icons, and one base
        // that is too large, make five. The exact count also rules out further reports caused by
        // the changes.
        Assert.Equal(5, faults.Count);
        Assert.Contains("models: Dairy is missing", faults);
        Assert.Contains(faults, fault => fault.StartsWith("models: ") && fault.Contains("FeedMill") && fault.EndsWith("SugarMill look the same"));
        Assert.Contains(faults, fault => fault.StartsWith("models: Bakery its base leaves the footprint"));
        Assert.Contains("icons: Bread is missing", faults);
        Assert.Contains(faults, fault => fault.StartsWith("icons: ") && fault.Contains("Wheat") && fault.Contains("Corn") && fault.EndsWith("look the same"));
    }

    [Fact]
    public void A_silent_a_clipping_and_a_copied_sound_are_reported()
    {
        // The silent clip is a single zero sample, the loud one reaches -2, and the copy uses the
        // same render function as Tap under another name.
        SoundClip[] clips = [Sounds.Tap, new("silent", 1, () => [0]), new("loud", 1, () => [-2]), new("copy", 1, Sounds.Tap.Render)];

        // Tap itself is not reported: of two clips that sound the same, the blame falls on the
        // later one in the list.
        Assert.Equal(["silent", "loud", "copy"], new SoundRules(clips).Faults().Select(fault => fault.Entry));
    }

    /// <summary>
    /// The faults are joined into the failure message, so a failing check lists them all at once.
    /// </summary>
    private static void AssertNone(List<ContentFault> faults) => Assert.True(faults.Count == 0, string.Join('\n', faults));
}
