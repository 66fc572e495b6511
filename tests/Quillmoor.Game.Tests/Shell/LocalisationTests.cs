/*
 * Checks the texts of the built-in translation table and how the running game picks and shows
 * them. The table tests read the entries directly and gather their faults, so that a failure names
 * the keys concerned. The others start a test game, set the language through the stored preference
 * or the device's culture, and read the result from the screen or from LanguageManager.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quillmoor.Game.Tests.Shell;

public class LocalisationTests
{
    /// <summary>
    /// Entries that carry a comment are left out of the checks on keys, placeholders and wording.
    /// </summary>
    private static IEnumerable<Translation> Texts => TranslationTable.BuiltIn.Entries.Where(entry => entry.Comment is null);

    [Fact]
    public void Every_key_is_there_once_in_nine_languages_with_the_same_placeholders()
    {
        // All three checks run before the assertion, so one failure lists each fault found. A
        // blank text counts as missing, even where the entry has nine values.
        string[] faults =
        [
            .. Texts.CountBy(text => text.Key).Where(key => key.Value > 1).Select(key => $"{key.Key} is there twice"),
            .. Texts.Where(text => text.Values.Count != 9 || text.Values.Any(string.IsNullOrWhiteSpace))
                .Select(text => $"{text.Key} has not nine texts"),
            .. Texts.Where(text => text.Values.DistinctBy(Placeholders).Count() > 1)
                .Select(text => $"{text.Key} differs in its placeholders"),
        ];

        Assert.True(faults.Length == 0, string.Join('\n', faults));

        // Sorting and removing repeats lets a translation reorder or repeat its placeholders: "{1}
        // of {0}, {0}" gives "{0}{1}". The whole brace content is compared, so "{0}" and "{0:N0}"
        // differ.
        static string Placeholders(string text) =>
            string.Concat(Regex.Matches(text, @"\{[^}]*\}").Select(match => match.Value).Order().Distinct());
    }

    /// <summary>The word for the player's level in each language, so that the level-up screen and the menus call it the same.</summary>
    [Theory]
    [InlineData(Language.Spanish, "nivel")]
    [InlineData(Language.FR, "niveau")]
    [InlineData(Language.DE, "Level")]
    [InlineData(Language.ITA, "livell")]
    [InlineData(Language.CHI, "级")]
    [InlineData(Language.JP, "レベル")]
    [InlineData(Language.RU, "уров")]
    [InlineData(Language.PTBR, "níve")]
    public void Every_language_calls_the_level_by_one_word(Language language, string word)
    {
        // Only texts whose English has "level" or "levels" as a whole word are checked. The
        // expected words may be stems, so that inflected forms pass: "livell" is found in both
        // "livello" and "livelli".
        var strays = Texts.Where(text => Regex.IsMatch(text.GetValue(Language.English), @"\blevels?\b", RegexOptions.IgnoreCase))
            .Where(text => !text.GetValue(language).Contains(word, StringComparison.OrdinalIgnoreCase))
            .Select(text => $"{text.Key}: {text.GetValue(language)}");

        Assert.Empty(strays);
    }

    /// <summary>
    /// The value is already in percent, not a fraction. German and French need a no-break space
    /// before the sign; an ordinary space fails the comparison.
    /// </summary>
    [Theory]
    [InlineData(Language.English, -90, "-90%")]
    [InlineData(Language.English, 12.5, "12.5%")]
    [InlineData(Language.DE, -90, "-90\u00A0%")]
    [InlineData(Language.DE, 12.5, "12,5\u00A0%")]
    [InlineData(Language.FR, 7, "7\u00A0%")]
    [InlineData(Language.ITA, 0.5, "0,5%")]
    [InlineData(Language.JP, 33.3, "33.3%")]
    public void A_share_is_written_as_the_language_writes_it(Language language, double value, string written) =>
        Assert.Equal(written, LanguageManager.Percent(value, language));

    [Fact]
    public void The_neighbour_and_the_buyers_of_the_cast_are_named_as_the_dialogues_name_them()
    {
        using var game = TestGame.AtLevel(10, setup: new TestSetup { Prepare = _ => Preferences.Set(PreferenceKeys.Language, (int)Language.JP) });

        game.Tap("Friends");
        Assert.True(game.ShowsText("マイク") && !game.ShowsText("Mike"), "The friends bar");
        game.TravelTo(SO_NPCFarm.MikeId);
        Assert.True(game.ShowsText("マイク") && !game.ShowsText("Mike"), "The plate of the farm visited");
        Assert.Equal(("サラ", "Ben"), (SO_NPCFarm.ShownBuyer("Sarah"), SO_NPCFarm.ShownBuyer("Ben")));
        // The visitor's data keeps the English name while the screen shows the Japanese one.
        Assert.Equal("Mike", GameControl.control.visitorData.DisplayName);
    }

    [Theory]
    [InlineData("ru-RU", null, Language.RU)]
    [InlineData("zh-TW", null, Language.CHI)]
    [InlineData("ko-KR", null, Language.English)]
    [InlineData("ru-RU", 3, Language.DE)]
    public void The_stored_language_wins_over_the_desktops(string culture, int? stored, Language expected)
    {
        using var game = TestGame.Empty();
        Device.Current.Culture = new CultureInfo(culture);
        if (stored is { } choice)
            Preferences.Set(PreferenceKeys.Language, choice);

        // With nothing stored, the language chosen from the culture must also have been written to
        // the preferences. The language is read first, then the preference.
        Assert.Equal((expected, (int)expected), (LanguageManager.Instance.CurrentLanguage, Preferences.GetInt(PreferenceKeys.Language)));
    }

    [Fact]
    public void Both_layouts_of_a_text_file_are_read()
    {
        using var game = TestGame.Empty();
        // The doubled backslash puts a literal \n into the file, which loads as a line break. The
        // real line break and indent after the bar are dropped, but the space before the bar
        // stays.
        File.WriteAllText(
            Path.Combine(game.DataFolder, "a.xml"), "<Texts><T Key='a'>one\\ntwo |\n    uno</T><Translation Key='b' FR='deux' /></Texts>");

        var table = TranslationTable.Load(game.DataFolder);

        Assert.Equal(["one\ntwo ", "uno"], table.Entries[table.IndexOf("a")].Values);
        Assert.Equal("deux", table.Entries[table.IndexOf("b")].GetValue(Language.FR));
    }

    [Fact]
    public void An_unknown_key_is_an_empty_text_and_an_error()
    {
        using var game = TestGame.Empty();

        Assert.Equal("", LanguageManager.Text("no_such_key"));
        // The lookup itself returns normally; the error comes out of the next step and names the
        // key.
        Assert.Contains("no_such_key", Assert.Throws<PlayException>(() => game.Step()).Message);
    }
}
