namespace Quillmoor.Game.Tests.Rewards;

public class GreetingTests
{
    /// <summary>Of the longest line: a last line shorter than this reads as a word left over.</summary>
    private const float ShortestLastLine = 0.4f;

    [Fact]
    public void The_valleys_greeting_runs_in_even_lines_in_every_language()
    {
        using var game = TestGame.AtLevel(10);
        var loose = new List<string>();
        foreach (var language in Enum.GetValues<Language>())
        {
            LanguageManager.Instance.CurrentLanguage = language;
            var greeting = new Canvas().Add(new UI_GlobalEvent());
            greeting.Show();
            game.Step();
            var words = greeting.VisibleBranch().OfType<Label>().Single(label => label.Key == "globalEvent_Text");
            var lines = LinesShown(words);
            if (lines.Count > 1 && lines[^1] < ShortestLastLine * lines.Max())
            {
                loose.Add($"{language}: its last line is {lines[^1] / lines.Max():P0} of its longest");
            }
        }

        Assert.Empty(loose);
    }

    /// <summary>The widths of the lines, as the label lays them out and draws them.</summary>
    private static List<float> LinesShown(Label label)
    {
        var layout = new TextLayout(label.Text, label.Style);
        layout.Fit(label.Size - label.Padding.Total, wraps: true);
        return [.. layout.Lines.Select(line => new TextLayout(line, label.Style).Size.X)];
    }
}
