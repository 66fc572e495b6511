using Quillmoor.Art;

namespace Quillmoor.Engine.Tests;

public sealed class LineBreakTests : IDisposable
{
    private const string ClosingMarks = "、。，．！？：；）」』】”";

    private readonly TestGame game = TestGame.Empty();

    public void Dispose() => game.Dispose();

    /// <summary>At every width from one line down to a few letters: no line begins with a closing mark, none is left with one or two.</summary>
    [Theory]
    [InlineData("パン、マフィン、ピザを焼きます。")]
    [InlineData("烘焙面包、玛芬和披萨。")]
    [InlineData("チケットでペットや特別な飾りが手に入ります。")]
    [InlineData("现在自己试试：收割、播种、烤面包、喂鸡。到了4级，我会带着惊喜回来。")]
    public void Chinese_and_Japanese_break_by_their_rules(string text)
    {
        var layout = new TextLayout(text, Theme.Body);
        var oneLine = layout.Size.X;
        for (var width = oneLine; width > Theme.Body.Size * 4; width -= 3)
        {
            layout.Fit(new Vector2(width, float.PositiveInfinity), wraps: true);
            var lines = layout.Lines.ToList();

            Assert.DoesNotContain(lines, line => ClosingMarks.Contains(line[0]));
            Assert.True(lines.Count == 1 || lines[^1].Length > 2, $"At {width}: {string.Join(" / ", lines)}");
        }
    }

    [Fact]
    public void A_short_last_word_of_a_spaced_language_stays_where_it_falls()
    {
        var layout = new TextLayout("Bakes bread, muffins and pizza to", Theme.Body);
        layout.Fit(new Vector2(layout.Size.X - 10, float.PositiveInfinity), wraps: true);

        Assert.Equal(["Bakes bread, muffins and pizza", "to"], layout.Lines);
    }
}
