using System.Text.RegularExpressions;

namespace Quillmoor.Game.Tests.Visitors;

public class SpeechTests
{
    /// <summary>Of the longest line: a last line shorter than this reads as a word left over.</summary>
    private const float ShortestLastLine = 0.4f;

    /// <summary>What the characters say in the head of their panels: their asks, their talk, their missions and their thanks.</summary>
    private static readonly Regex SpokenInPanels = new(@"^(character_\w+_Order|talk_\w+|mission_\w+(?<!_Arrived)|NPCVisitors_Thanks)$");

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.DE)]
    [InlineData(Language.JP)]
    public void A_characters_words_run_in_even_lines(Language language)
    {
        using var game = TestGame.AtLevel(10);
        var speaker = new Speaker();
        var loose = TranslationTable.BuiltIn.Entries.Where(entry => entry.Comment is null && SpokenInPanels.IsMatch(entry.Key))
            .Select(entry => (entry.Key, Lines: LinesShown(speaker, entry.GetValue(language))))
            .Where(shown => shown.Lines.Count > 1 && shown.Lines[^1] < ShortestLastLine * shown.Lines.Max())
            .Select(shown => $"{shown.Key}: its last line is {shown.Lines[^1] / shown.Lines.Max():P0} of its longest");

        Assert.Empty(loose);
    }

    /// <summary>The widths of the lines, as the speaker's tile lays them out and draws them.</summary>
    private static List<float> LinesShown(Speaker speaker, string words)
    {
        speaker.Show(Data_Manager.instance.Character(Visitor.MIKE), words);
        speaker.Place(default, speaker.Measure());
        var layout = new TextLayout(words, speaker.Words.Style);
        layout.Fit(speaker.Words.Size - speaker.Words.Padding.Total, wraps: true);
        return [.. layout.Lines.Select(line => new TextLayout(line, speaker.Words.Style).Size.X)];
    }
}
